using System.Numerics;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Templates.Common;

/// <summary>A plain button of a win or fail panel beside its main one: its object's name, caption, place on the card, size, text size and colour.</summary>
public sealed record PanelButton(string Name, string Caption, Vector3 At, Vector2 Size, float FontSize, Color Color)
{
    /// <summary>A small slate button that opens one of the game's pages, captioned with its name.</summary>
    public static PanelButton Page(string name, Vector3 at) => new(name, name, at, new Vector2(300, 90), 40, Color.FromHex("#3d4a5c"));
}
