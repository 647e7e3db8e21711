/*
 * Paints the game's interface pictures by stacking vector shapes on pixel canvases. A property
 * read forces its Lazy field, which runs a builder; the builder lays shapes down from back to
 * front, usually shadow, outline, body, then highlights, and turns the canvas into a sprite.
 * Because later strokes cover earlier ones, the order of the canvas calls is part of each picture.
 * Positions are canvas pixels with y growing downwards, and the builders share only the read-only
 * colours, which lets BuildAll run them in parallel.
 */
using System.Numerics;
using Farshot.Content.Generated.Sprites.Raster;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Generated.Sprites;

/// <summary>
/// The game's pictures, painted on first use and kept; safe to ask for from any thread. Words are not painted in:
/// sprites that carry a word give it as their caption for the desktop to draw crisply on top.
/// </summary>
public sealed class GameSprites
{
    private static readonly Color Ink = Color.FromHex("#1b1530");
    /// <summary>
    /// Badges, ribbons and icons share this strength; the panel, bubble and button pass their own
    /// lighter blacks to Shadow.
    /// </summary>
    private static readonly Color SoftShadow = new(0, 0, 0, 0.4f);
    private static readonly Color Gloss = new(1, 1, 1, 0.28f);

    /// <summary>
    /// One Lazy holds the whole list, so asking for a single badge paints all six. With this
    /// constructor Lazy lets one thread run the builder while others wait, and a builder that
    /// throws has its exception kept and thrown again on later reads.
    /// </summary>
    private readonly Lazy<IReadOnlyList<Sprite>> _gradeBadges = new(BuildGradeBadges);
    private readonly Lazy<Sprite> _panelBackground = new(BuildPanelBackground);
    private readonly Lazy<Sprite> _winRibbon = new(() => Ribbon("win ribbon", "LEVEL COMPLETE", "#4be08a", "#169b52", "#0f7a3f", "#074d26", true));
    private readonly Lazy<Sprite> _failRibbon = new(() => Ribbon("fail ribbon", "LEVEL FAILED", "#ff6464", "#c62828", "#8e1b1b", "#4a0b0b", false));
    private readonly Lazy<Sprite> _header = new(BuildHeader);
    private readonly Lazy<Sprite> _heartIcon = new(BuildHeartIcon);
    private readonly Lazy<Sprite> _skullIcon = new(BuildSkullIcon);
    private readonly Lazy<Sprite> _tapHand = new(BuildTapHand);
    private readonly Lazy<Sprite> _speechBubble = new(BuildSpeechBubble);
    private readonly Lazy<Sprite> _scopeOverlay = new(BuildScopeOverlay);
    private readonly Lazy<Sprite> _roundButton = new(BuildRoundButton);
    /// <summary>
    /// Set in the constructor because BuildAll reads the other instance fields, which a field
    /// initialiser may not refer to; the builders above are static, so they can be named in place.
    /// </summary>
    private readonly Lazy<IReadOnlyList<Sprite>> _all;

    /// <summary>An empty set; each sprite is painted the first time it is asked for.</summary>
    public GameSprites() => _all = new(BuildAll);

    /// <summary>Shot grade badges, 512 × 256, best first: 0 HEADSHOT!, 1 PERFECT, 2 GREAT, 3 GOOD, 4 NICE, 5 OK.</summary>
    public IReadOnlyList<Sprite> GradeBadges => _gradeBadges.Value;

    /// <summary>A light rounded card with a soft gradient and shadow, 900 × 1100: behind the win and fail panels.</summary>
    public Sprite PanelBackground => _panelBackground.Value;

    /// <summary>A green "LEVEL COMPLETE" banner with folded tails and stars, 800 × 200.</summary>
    public Sprite WinRibbon => _winRibbon.Value;

    /// <summary>A red "LEVEL FAILED" banner with folded tails, 800 × 200.</summary>
    public Sprite FailRibbon => _failRibbon.Value;

    /// <summary>The top header bar, 1080 × 200: a dark gradient fading towards its bottom edge.</summary>
    public Sprite Header => _header.Value;

    /// <summary>A glossy red heart, 128 × 128.</summary>
    public Sprite HeartIcon => _heartIcon.Value;

    /// <summary>A cartoon skull, 128 × 128.</summary>
    public Sprite SkullIcon => _skullIcon.Value;

    /// <summary>A pointing hand with tap ripples at the fingertip, 192 × 192: the tap-to-shoot hint.</summary>
    public Sprite TapHand => _tapHand.Value;

    /// <summary>A white speech bubble with its tail at the bottom left, 400 × 220.</summary>
    public Sprite SpeechBubble => _speechBubble.Value;

    /// <summary>A sniper scope, 512 × 512: black all round a clear lens with a crosshair that leaves the very centre open.</summary>
    public Sprite ScopeOverlay => _scopeOverlay.Value;

    /// <summary>A glossy orange pill-shaped button with a raised lip, 420 × 140.</summary>
    public Sprite RoundButton => _roundButton.Value;

    /// <summary>Every sprite, built now if not already (side by side, as they share nothing): for loading them all at start-up.</summary>
    public IReadOnlyList<Sprite> All => _all.Value;

    private IReadOnlyList<Sprite> BuildAll()
    {
        // A new single sprite needs an entry here as well as its own field, or All leaves it out.
        // The order of this array is the order after the badges in All.
        Lazy<Sprite>[] singles = [_panelBackground, _winRibbon, _failRibbon, _header, _heartIcon, _skullIcon, _tapHand, _speechBubble, _scopeOverlay, _roundButton];
        // Invoke returns only when both branches have finished, so the line below it just collects
        // finished values. An exception in a builder comes out wrapped in an AggregateException.
        Parallel.Invoke(
            () => _ = _gradeBadges.Value,
            () => Parallel.ForEach(singles, s => _ = s.Value));
        // Collected in a fixed order, six badges and then the singles, whichever thread finished
        // first.
        return _gradeBadges.Value.Concat(singles.Select(s => s.Value)).ToArray().AsReadOnly();
    }

    private static IReadOnlyList<Sprite> BuildGradeBadges()
    {
        // Kept as delegates so that nothing is painted until the parallel loop calls them.
        // Position is the grade index callers use, so reordering rows changes which badge a grade
        // shows.
        Func<Sprite>[] badges =
        [
            () => Badge("badge headshot", "HEADSHOT!", Burst(18, 0.72f), "#ffe14d", "#f39c12", "#ff3b3b", "#a8001a"),
            () => Badge("badge perfect", "PERFECT", Burst(14, 0.74f), "#ff8ae2", "#c2188b", "#9b4dff", "#4a148c"),
            () => Badge("badge great", "GREAT", Burst(11, 0.82f), "#7ff0ff", "#1e90ff", "#2f6bff", "#1a237e"),
            () => Badge("badge good", "GOOD", Pill(), "#9dff8a", "#2e9e3a", "#35c24d", "#17652a"),
            () => Badge("badge nice", "NICE", Pill(), "#ffc870", "#ff7b00", "#ff8a00", "#b84300"),
            () => Badge("badge ok", "OK", Pill(), "#b9cfdc", "#6b8aa1", "#6d8aa3", "#34495e"),
        ];
        var sprites = new Sprite[badges.Length];
        // Each iteration writes only its own slot, so the array needs no lock and keeps the grade
        // order.
        Parallel.For(0, badges.Length, i => sprites[i] = badges[i]());
        return sprites.AsReadOnly();
    }

    /// <summary>
    /// Returns a recipe rather than a shape, so Badge can build the same outline at two sizes. The
    /// notch is the inner radius as a share of the outer: 0.72 gives 236 and about 170, and a value
    /// nearer 1 makes shallower teeth.
    /// </summary>
    private static Func<Vector2, float, IShape> Burst(int points, float notch) =>
        (center, scale) => new Star(center, points, 236 * scale, 236 * scale * notch, squash: 0.47f);

    /// <summary>
    /// The corner radius is half the height, which makes the ends semicircles. Every length scales
    /// about the centre, so at 0.84 the 440 × 156 pill becomes about 370 × 131 and stays centred
    /// and fully round.
    /// </summary>
    private static Func<Vector2, float, IShape> Pill() =>
        (center, scale) => new RoundedRectangle(center.X - 220 * scale, center.Y - 78 * scale, 440 * scale, 156 * scale, 78 * scale);

    /// <summary>
    /// The same recipe is built twice: the full-size body shows as a rim around the smaller face
    /// painted over it.
    /// </summary>
    private static Sprite Badge(string name, string caption, Func<Vector2, float, IShape> shape, string rim, string rimDark, string face, string faceDark)
    {
        var canvas = new PixelCanvas(512, 256);
        var center = new Vector2(256, 124);
        var body = shape(center, 1);
        // At 0.84 a pill keeps a rim of about 35 pixels at each end and 12 above and below.
        var inner = shape(center, 0.84f);
        canvas.Shadow(body, SoftShadow, new Vector2(5, 8), 8);
        canvas.Outline(body, Ink, 7);
        canvas.Fill(body, Paint.Vertical(Color.FromHex(rim), Color.FromHex(rimDark), body.Bounds));
        canvas.Fill(inner, Paint.Vertical(Color.FromHex(face), Color.FromHex(faceDark), inner.Bounds));
        // The rectangle cuts away all of the face from y = 116 down, running past the canvas
        // bottom so nothing is left there; the gloss lands on the upper part only.
        canvas.Fill(new ShapeDifference(inner, new RoundedRectangle(0, center.Y - 8, 512, 256, 0)), Gloss);
        canvas.Fill(new Star(new Vector2(60, 40), 4, 18, 5), Color.White);
        canvas.Fill(new Star(new Vector2(462, 214), 4, 14, 4), Color.White);
        return canvas.ToSprite(name, caption);
    }

    private static Sprite BuildPanelBackground()
    {
        var canvas = new PixelCanvas(900, 1100);
        // Leaves 24 pixels at each side, 16 above and 32 below, the extra space being where the
        // shadow drops by 10.
        var card = new RoundedRectangle(24, 16, 852, 1052, 56);
        canvas.Shadow(card, new Color(0, 0, 0, 0.35f), new Vector2(0, 10), 14);
        canvas.Fill(card, Paint.Vertical(Color.FromHex("#fdfcff"), Color.FromHex("#d9e2f3"), card.Bounds));
        // Sits 20 pixels inside the card on all four sides; subtracting it leaves a frame of that
        // width, which is tinted.
        var inset = new RoundedRectangle(44, 36, 812, 1012, 40);
        canvas.Fill(new ShapeDifference(card, inset), new Color(0.55f, 0.62f, 0.8f, 0.25f));
        canvas.Outline(card, new Color(0.1f, 0.1f, 0.2f, 0.5f), 3);
        return canvas.ToSprite("panel background");
    }

    private static Sprite Ribbon(string name, string caption, string band, string bandDark, string tail, string fold, bool stars)
    {
        var canvas = new PixelCanvas(800, 200);
        var bandShape = new RoundedRectangle(90, 30, 620, 112, 16);
        // The fifth corner, at x = 56, cuts a swallowtail notch 42 pixels into the outer edge,
        // halfway down. The right tail mirrors this one about x = 400, so change both together.
        var leftTail = new Polygon(new(14, 66), new(140, 66), new(140, 176), new(14, 176), new(56, 121));
        var rightTail = new Polygon(new(786, 66), new(660, 66), new(660, 176), new(786, 176), new(744, 121));
        // The folds start at y = 138 while the band ends at 142, so their top 4 pixels are hidden
        // once the band is painted over them.
        var leftFold = new Polygon(new(90, 138), new(140, 138), new(140, 176));
        var rightFold = new Polygon(new(710, 138), new(660, 138), new(660, 176));
        // One union gives one shadow and one outline with no lines where the parts overlap. The
        // folds need no place in it, since they lie wholly inside the tails.
        var whole = new ShapeUnion(bandShape, leftTail, rightTail);
        canvas.Shadow(whole, SoftShadow, new Vector2(0, 6), 6);
        canvas.Outline(whole, Ink, 5);
        var tailPaint = Paint.Solid(Color.FromHex(tail));
        canvas.Fill(leftTail, tailPaint);
        canvas.Fill(rightTail, tailPaint);
        canvas.Fill(leftFold, Color.FromHex(fold));
        canvas.Fill(rightFold, Color.FromHex(fold));
        // Outlined again on its own, after the tails and folds, so that an edge separates the band
        // from the pieces behind it.
        canvas.Outline(bandShape, Ink, 4);
        canvas.Fill(bandShape, Paint.Vertical(Color.FromHex(band), Color.FromHex(bandDark), bandShape.Bounds));
        canvas.Fill(new RoundedRectangle(104, 38, 592, 40, 12), Gloss);
        if (stars)
        {
            var gold = Color.FromHex("#ffd84a");
            foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(110, 22, 16), (690, 22, 16), (400, 14, 12)])
            {
                var star = new Star(new Vector2(x, y), 5, r, r * 0.45f);
                canvas.Outline(star, Ink, 3);
                canvas.Fill(star, gold);
            }
        }
        return canvas.ToSprite(name, caption);
    }

    private static Sprite BuildHeader()
    {
        var canvas = new PixelCanvas(1080, 200);
        var bar = new RoundedRectangle(0, 0, 1080, 200, 0);
        // Only the alpha changes from top to bottom, 0.85 to 0.3, so the bar is still faintly dark
        // at its last row.
        canvas.Fill(bar, new Paint(new Color(0.04f, 0.05f, 0.12f, 0.85f), new Color(0.04f, 0.05f, 0.12f, 0.3f), 0, 200));
        canvas.Fill(new RoundedRectangle(0, 194, 1080, 3, 0), new Color(1, 1, 1, 0.15f));
        return canvas.ToSprite("header");
    }

    private static Sprite BuildHeartIcon()
    {
        var canvas = new PixelCanvas(128, 128);
        // The lobes centre on x = 44 and 84; with radius 27 the heart spans x = 17 to 111.
        var heart = Heart(new Vector2(64, 52), 27, 20, new Vector2(64, 112));
        canvas.Shadow(heart, SoftShadow, new Vector2(2, 4), 4);
        canvas.Outline(heart, Ink, 5);
        canvas.Fill(heart, Paint.Vertical(Color.FromHex("#ff6b8a"), Color.FromHex("#c4002f"), heart.Bounds));
        canvas.Fill(new Circle(new Vector2(42, 42), 9), new Color(1, 1, 1, 0.6f));
        return canvas.ToSprite("heart icon");
    }

    // Two lobes and a point, the point's sides running along tangents to the lobes so the joins stay smooth.
    private static IShape Heart(Vector2 top, float radius, float lobeSpread, Vector2 point)
    {
        var left = new Vector2(top.X - lobeSpread, top.Y);
        var right = new Vector2(top.X + lobeSpread, top.Y);
        // The top corner must lie inside both lobes, so lobeSpread has to be smaller than radius
        // (20 against 27 here). The polygon's upper edges then stay hidden within the circles, and
        // only the lobes shape the top of the heart.
        return new ShapeUnion(
            new Circle(left, radius),
            new Circle(right, radius),
            new Polygon(OuterTangent(left, radius, point, -1), point, OuterTangent(right, radius, point, 1), top));
    }

    /// <summary>
    /// Finds where a line from a point touches a circle, using the right triangle of centre, touch
    /// point and start; side picks which of the two tangents. For the left lobe, centre (44, 52)
    /// and point (64, 112) give a reach of 63.2, a turn of 25.3° and a length of 57.2, touching
    /// near (24.5, 70.7). The start must lie outside the circle, otherwise Asin and Sqrt yield NaN.
    /// </summary>
    private static Vector2 OuterTangent(Vector2 center, float radius, Vector2 from, float side)
    {
        var toCenter = center - from;
        var reach = toCenter.Length();
        var angle = MathF.Atan2(toCenter.Y, toCenter.X) + side * MathF.Asin(radius / reach);
        var along = MathF.Sqrt(reach * reach - radius * radius);
        return from + along * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static Sprite BuildSkullIcon()
    {
        var canvas = new PixelCanvas(128, 128);
        // The jaw starts at y = 70, well inside the cranium that reaches 96, so the union has no
        // gap or inner line.
        var skull = new ShapeUnion(new Circle(new Vector2(64, 54), 42), new RoundedRectangle(38, 70, 52, 44, 12));
        canvas.Shadow(skull, SoftShadow, new Vector2(2, 4), 4);
        canvas.Outline(skull, Ink, 5);
        canvas.Fill(skull, Paint.Vertical(Color.FromHex("#fbf8ee"), Color.FromHex("#cdc4aa"), skull.Bounds));
        canvas.Fill(new Circle(new Vector2(47, 60), 12), Ink);
        canvas.Fill(new Circle(new Vector2(81, 60), 12), Ink);
        canvas.Fill(new Polygon(new(64, 74), new(57, 87), new(71, 87)), Ink);
        foreach (var x in (ReadOnlySpan<float>)[52f, 64f, 76f])
            canvas.Fill(new Capsule(new Vector2(x, 98), new Vector2(x, 110), 1.8f), Ink);
        return canvas.ToSprite("skull icon");
    }

    private static Sprite BuildTapHand()
    {
        var canvas = new PixelCanvas(192, 192);
        // The index finger's capsule below repeats these coordinates, so moving the fingertip
        // means changing both. The ripples are painted first and the finger then covers their
        // middle.
        var fingertip = new Vector2(84, 36);
        canvas.Fill(new Ring(fingertip, 30, 5), new Color(1, 1, 1, 0.45f));
        canvas.Fill(new Ring(fingertip, 18, 5), new Color(1, 1, 1, 0.8f));
        // In order: index finger, palm, three curled fingers that narrow from 13 to 11, and the
        // thumb reaching out to the left.
        var hand = new ShapeUnion(
            new Capsule(new Vector2(84, 36), new Vector2(84, 110), 15),
            new RoundedRectangle(68, 92, 92, 72, 26),
            new Capsule(new Vector2(112, 100), new Vector2(112, 118), 13),
            new Capsule(new Vector2(134, 104), new Vector2(134, 122), 12),
            new Capsule(new Vector2(152, 112), new Vector2(152, 128), 11),
            new Capsule(new Vector2(74, 140), new Vector2(50, 112), 13));
        canvas.Shadow(hand, SoftShadow, new Vector2(3, 5), 5);
        canvas.Outline(hand, Ink, 5);
        canvas.Fill(hand, Paint.Vertical(Color.White, Color.FromHex("#e3e6f2"), hand.Bounds));
        // Painted after the hand and overlapping the palm's last 6 pixels, so its own outline
        // draws the line across the wrist.
        var cuff = new RoundedRectangle(74, 158, 84, 28, 8);
        canvas.Outline(cuff, Ink, 5);
        canvas.Fill(cuff, Paint.Vertical(Color.FromHex("#4d8dff"), Color.FromHex("#2a55c9"), cuff.Bounds));
        return canvas.ToSprite("tap hand");
    }

    private static Sprite BuildSpeechBubble()
    {
        var canvas = new PixelCanvas(400, 220);
        // The tail begins 18 pixels above the body's lower edge at y = 168, so the two merge and
        // the outline runs round both as one.
        var bubble = new ShapeUnion(new RoundedRectangle(10, 8, 380, 160, 44), new Polygon(new(88, 150), new(150, 150), new(66, 210)));
        canvas.Shadow(bubble, new Color(0, 0, 0, 0.3f), new Vector2(0, 5), 5);
        canvas.Outline(bubble, Color.FromHex("#2b2b3a"), 5);
        canvas.Fill(bubble, Color.White);
        return canvas.ToSprite("speech bubble");
    }

    private static Sprite BuildScopeOverlay()
    {
        const float lens = 230;
        var canvas = new PixelCanvas(512, 512);
        var center = new Vector2(256, 256);
        // Subtracting the lens circle leaves its pixels unpainted, which is what keeps the view
        // through the scope clear.
        canvas.Fill(new ShapeDifference(new RoundedRectangle(0, 0, 512, 512, 0), new Circle(center, lens)), Color.Black);
        // Placed a pixel inside the lens radius so the rim covers the edge between black and
        // clear.
        var rim = new Ring(center, lens - 1, 6);
        canvas.Shadow(rim, new Color(0, 0, 0, 0.6f), Vector2.Zero, 16);
        canvas.Fill(rim, Color.FromHex("#202020"));
        var reticle = new Color(0, 0, 0, 0.9f);
        const float gap = 14;
        const float postStart = 150;
        for (var i = 0; i < 4; i++)
        {
            // Cos and Sin of these angles give tiny leftovers instead of zero; rounding makes the
            // directions exactly right, down, left and up, so the arms stay on the axes.
            var direction = new Vector2(MathF.Round(MathF.Cos(i * MathF.PI / 2)), MathF.Round(MathF.Sin(i * MathF.PI / 2)));
            canvas.Fill(new Capsule(center + direction * gap, center + direction * lens, 1.2f), reticle);
            // The thin hair runs the whole arm, and this thicker post covers its outer part from
            // 150 to the rim. The range marks at 40, 80 and 120 therefore all sit on the thin
            // part.
            canvas.Fill(new Capsule(center + direction * postStart, center + direction * lens, 4f), reticle);
            foreach (var mark in (ReadOnlySpan<float>)[40f, 80f, 120f])
                canvas.Fill(new Circle(center + direction * mark, 3), reticle);
        }
        return canvas.ToSprite("scope overlay");
    }

    private static Sprite BuildRoundButton()
    {
        var canvas = new PixelCanvas(420, 140);
        var face = new RoundedRectangle(10, 8, 400, 114, 57);
        // The same pill as the face, 8 pixels lower. The face is painted over it, so only a strip
        // along the bottom shows, and that reads as the raised edge.
        var lip = new RoundedRectangle(10, 16, 400, 114, 57);
        var whole = new ShapeUnion(face, lip);
        canvas.Shadow(whole, new Color(0, 0, 0, 0.35f), new Vector2(0, 4), 5);
        canvas.Outline(whole, Ink, 4);
        canvas.Fill(lip, Color.FromHex("#b34a00"));
        canvas.Fill(face, Paint.Vertical(Color.FromHex("#ffbb4d"), Color.FromHex("#ff7400"), face.Bounds));
        var shine = new RoundedRectangle(34, 14, 352, 46, 23);
        // The fade is tied to the shine's own top and bottom, not the button's, so the highlight
        // runs from half to almost no opacity within its 46 pixels.
        canvas.Fill(shine, new Paint(new Color(1, 1, 1, 0.5f), new Color(1, 1, 1, 0.08f), shine.Bounds.Min.Y, shine.Bounds.Max.Y));
        return canvas.ToSprite("round button");
    }
}
