using Farshot.Engine.Core;
using Farshot.Game.Shell;

namespace Farshot.Content.Templates.Common;

/// <summary>A promotion display's object and its behaviour.</summary>
public sealed record Promotion<T>(SceneObject Root, T Display) where T : Behaviour;
