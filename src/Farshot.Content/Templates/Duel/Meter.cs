using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Game.Duel;

namespace Farshot.Content.Templates.Duel;

/// <summary>The built shot meter: its root (the arrow is the first child), the sweep, the label and the bands it shows.</summary>
public sealed record Meter(SceneObject Root, SimpleAnimation Sweep, TextLabel Label, MeterBands Bands);
