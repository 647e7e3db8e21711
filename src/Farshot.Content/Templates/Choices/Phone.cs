using Farshot.Engine.Core;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;

namespace Farshot.Content.Templates.Choices;

/// <summary>The built phone: hidden off screen to the right, its unlock pattern showing and its dial pad waiting.</summary>
public sealed record Phone(
    SceneObject Root,
    ItemDragHandler Knob,
    IReadOnlyList<Dots> Dots,
    UILineConnector Line,
    NumberPad Pad,
    IReadOnlyList<Button> Keys,
    Button Back,
    Button Call,
    Button CloseError);
