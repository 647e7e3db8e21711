using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites;

/// <summary>
/// How one picture is painted. Recipes are records, so two recipes that are equal paint the same picture and the
/// catalogue keeps one copy.
/// </summary>
public abstract record SpriteRecipe
{
    /// <summary>Paints the picture; the same every call.</summary>
    internal abstract Sprite Draw();
}
