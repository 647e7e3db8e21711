using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites;

/// <summary>
/// The game's pictures, painted on first use and kept by recipe; safe to ask for from any thread. Words are not
/// painted in: sprites that carry a word give it as their caption for the desktop to draw crisply on top.
/// </summary>
public sealed class GameSprites
{
    // The one list of pictures: a recipe is painted, cached and preloaded only if it is here.
    private static readonly SpriteRecipe[] Recipes =
    [
        .. GradeBadge.All,
        new PanelBackground(), new Ribbon(Won: true), new Ribbon(Won: false), new Header(), new HeartIcon(), new SkullIcon(),
        new TapHand(), new SpeechBubble(), new ScopeOverlay(), new RoundButton(), new BeltTread(), new AimMarker(), new AimMarkerRim(),
    ];

    private readonly Dictionary<SpriteRecipe, Lazy<Sprite>> _sprites = Recipes.ToDictionary(r => r, r => new Lazy<Sprite>(r.Draw));
    private readonly Lazy<IReadOnlyList<Sprite>> _all;

    /// <summary>An empty set; each sprite is painted the first time it is asked for.</summary>
    public GameSprites() => _all = new(BuildAll);

    /// <summary>The picture <paramref name="recipe"/> paints; throws naming it when it is not in the list.</summary>
    public Sprite Get(SpriteRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (_sprites.TryGetValue(recipe, out var sprite)) return sprite.Value;
        throw new KeyNotFoundException($"The picture recipe {recipe} is not in the game's list of pictures.");
    }

    /// <summary>Every sprite, built now if not already (side by side, as they share nothing): for loading them all at start-up.</summary>
    public IReadOnlyList<Sprite> All => _all.Value;

    private System.Collections.ObjectModel.ReadOnlyCollection<Sprite> BuildAll()
    {
        Parallel.ForEach(Recipes, r => _ = _sprites[r].Value);
        return Recipes.Select(r => _sprites[r].Value).ToArray().AsReadOnly();
    }
}
