using System.Numerics;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Templates.Common;

/// <summary>
/// Where the parts of a win or fail panel sit (heights from the screen's middle): the card's height, the ribbon,
/// the message and the main button, the other buttons in order, the promotion icon, and the promotion video's place
/// and width.
/// </summary>
public sealed record PanelLayout(float CardHeight, float RibbonY, float MessageY, float MainY, IReadOnlyList<PanelButton> Buttons, Vector3 IconAt, Vector3 VideoAt, float VideoWidth)
{
    /// <summary>
    /// The missions' panels: the two page buttons side by side at the foot, the icon between them and the main
    /// button, the video right of the icon in that band.
    /// </summary>
    public static readonly PanelLayout Mission = new(1100, 430, 150, -120,
        [PanelButton.Page("Privacy", new Vector3(-200, -480, 0)), PanelButton.Page("Contact", new Vector3(200, -480, 0))],
        new Vector3(0, -310, 0), new Vector3(270, -310, 0), 280);

    /// <summary>
    /// The arenas' panels: a shorter card with the random-level button under the main one and the privacy button at
    /// the foot, the icon beside it (the gap between it and the main button is narrower than the icon) and the video
    /// across from the icon.
    /// </summary>
    public static readonly PanelLayout Arena = new(1000, 400, 140, -130,
        [new PanelButton("Random Level", "RANDOM LEVEL", new Vector3(0, -300, 0), new Vector2(440, 110), 46, Color.FromHex("#0984e3")), PanelButton.Page("Privacy", new Vector3(0, -430, 0))],
        new Vector3(300, -430, 0), new Vector3(-300, -430, 0), 260);
}
