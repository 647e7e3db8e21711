using Farshot.Engine.Core;
using Farshot.Game.Shell;

namespace Farshot.Content.Templates.Common;

/// <summary>The built sound service: its object and the manager on it.</summary>
public sealed record SoundService(SceneObject Root, FarshotSoundManager Manager);
