using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Templates.Duel;

/// <summary>The built shot meter: its root (the arrow is the first child), the sweep and the label.</summary>
public sealed record Meter(SceneObject Root, SimpleAnimation Sweep, TextLabel Label);
