using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Animation.Humanoid;

/// <summary>Makes one part of a humanoid as a child of <paramref name="parent"/> at <paramref name="at"/>, with whatever it carries.</summary>
public delegate SceneObject HumanoidPartMaker(SceneObject parent, HumanoidPart part, string name, Vector3 at);
