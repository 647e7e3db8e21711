/*
 * Checks the game's drawn sprites through one shared GameSprites: each recipe is passed to Get and
 * the returned Sprite is inspected pixel by pixel. EverySprite drives the general check of name,
 * size, caption and visibility, and the last test compares that table with GameSprites.All, so a
 * newly listed sprite fails until it has a row. The scope, the ribbons and the badges have further
 * tests for what the game's layout expects of their pixels.
 */
using Farshot.Content.Procedural.Sprites;
using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Tests.Procedural.Sprites;

public class GameSpritesTests
{
    /// <summary>
    /// Static because xUnit creates a new test class instance for each case; the sprites are thus
    /// shared between cases, and no test may alter their pixels.
    /// </summary>
    private static readonly GameSprites Sprites = new();

    // Selector, name, width, height, caption.
    public static TheoryData<Func<GameSprites, Sprite>, string, int, int, string?> EverySprite => new()
    {
        { s => s.Get(new GradeBadge(0)), "badge headshot", 512, 256, "HEADSHOT!" },
        { s => s.Get(new GradeBadge(1)), "badge perfect", 512, 256, "PERFECT" },
        { s => s.Get(new GradeBadge(2)), "badge great", 512, 256, "GREAT" },
        { s => s.Get(new GradeBadge(3)), "badge good", 512, 256, "GOOD" },
        { s => s.Get(new GradeBadge(4)), "badge nice", 512, 256, "NICE" },
        { s => s.Get(new GradeBadge(5)), "badge ok", 512, 256, "OK" },
        { s => s.Get(new PanelBackground()), "panel background", 900, 1100, null },
        { s => s.Get(new Ribbon(Won: true)), "win ribbon", 800, 200, "LEVEL COMPLETE" },
        { s => s.Get(new Ribbon(Won: false)), "fail ribbon", 800, 200, "LEVEL FAILED" },
        { s => s.Get(new Header()), "header", 1080, 200, null },
        { s => s.Get(new HeartIcon()), "heart icon", 128, 128, null },
        { s => s.Get(new SkullIcon()), "skull icon", 128, 128, null },
        { s => s.Get(new TapHand()), "tap hand", 192, 192, null },
        { s => s.Get(new SpeechBubble()), "speech bubble", 400, 220, null },
        { s => s.Get(new ScopeOverlay()), "scope overlay", 512, 512, null },
        { s => s.Get(new RoundButton()), "round button", 420, 140, null },
        { s => s.Get(new BeltTread()), "belt tread", 128, 128, null },
        { s => s.Get(new AimMarker()), "aim marker", 256, 256, null },
        { s => s.Get(new AimMarkerRim()), "aim marker rim", 256, 256, null },
    };

    [Theory]
    [MemberData(nameof(EverySprite))]
    public void Every_sprite_is_a_visible_picture_of_its_size_and_caption(Func<GameSprites, Sprite> select, string name, int width, int height, string? caption)
    {
        var sprite = select(Sprites);

        Assert.Equal(name, sprite.Name);
        Assert.Equal((width, height), (sprite.Width, sprite.Height));
        Assert.Equal(width * height, sprite.Pixels.Length);
        Assert.Equal(caption, sprite.Caption);
        Assert.Equal(Color.White, sprite.CaptionColor);
        // Size and caption would also match an empty picture, so over a twentieth of the pixels
        // must have alpha 128 or more. For a 512 × 256 badge that means more than 6553 of 131072.
        var solid = 0;
        foreach (var p in sprite.Pixels)
            if (p.A >= 128) solid++;
        Assert.True(solid > sprite.Pixels.Length / 20, $"{name} is nearly blank ({solid} pixels at least half opaque).");
        // The selector builds a new recipe on each call, so this holds only if Get recognises an
        // equal recipe and returns the sprite it made before.
        Assert.Same(sprite, select(Sprites));
    }

    [Fact]
    public void The_scope_is_clear_in_the_middle_and_black_in_the_corners()
    {
        var scope = Sprites.Get(new ScopeOverlay());
        // Pixels are stored row by row from the first row, hence y * Width + x.
        Rgba8 At(int x, int y) => scope.Pixels[y * scope.Width + x];

        Assert.Equal(0, At(256, 256).A);
        // A point about 117 pixels off centre, so the opening has to be a wide one and not just a
        // hole at the middle.
        Assert.Equal(0, At(256 + 100, 256 - 60).A);
        foreach (var (x, y) in new[] { (0, 0), (511, 0), (0, 511), (511, 511) })
            Assert.Equal(new Rgba8(0, 0, 0), At(x, y));
    }

    // The banner's words are drawn over it by the desktop; they must stay on the band, not spill over its tails.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ribbon_s_caption_area_lies_wholly_on_its_band(bool won)
    {
        var ribbon = Sprites.Get(new Ribbon(won));
        var (min, size) = Assert.NotNull(ribbon.CaptionArea);

        // The area is measured in the sprite's own pixels; its far edges are exclusive. One pixel
        // below full opacity fails, which catches the band's softened edges as well as its tails.
        for (var y = (int)min.Y; y < (int)(min.Y + size.Y); y++)
            for (var x = (int)min.X; x < (int)(min.X + size.X); x++)
                Assert.True(ribbon.Pixels[y * ribbon.Width + x].A == 255, $"({x}, {y}) of the {ribbon.Name} is off the band");
    }

    [Fact]
    public void The_badges_are_six_different_pictures_in_grade_order()
    {
        var badges = GradeBadge.All.Select(Sprites.Get).ToList();

        Assert.Equal(["HEADSHOT!", "PERFECT", "GREAT", "GOOD", "NICE", "OK"], badges.Select(b => b.Caption));
        // Compares each pair once, 15 for six badges. The pixels themselves must differ, since a
        // differing caption is a separate property.
        for (var i = 0; i < badges.Count; i++)
            for (var j = i + 1; j < badges.Count; j++)
                Assert.False(badges[i].Pixels.AsSpan().SequenceEqual(badges[j].Pixels), $"Badges {i} and {j} look the same.");
    }

    [Fact]
    public void All_lists_each_sprite_once_and_the_table_covers_them()
    {
        var listed = Sprites.All.Select(s => s.Name).ToList();
        var tested = EverySprite.Select(row => (string)row[1]).ToList();

        Assert.Equal(listed.Count, listed.Distinct().Count());
        // Both lists are sorted first, so neither the table nor All has to follow the other's
        // order.
        Assert.Equal(tested.Order(), listed.Order());
    }
}
