using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;

namespace Farshot.Game.Duel;

/// <summary>
/// Paints the meter's bands in the usual colours or, when the player asks for them, in colours that stay apart for
/// colour-blind eyes (blue at the centre through yellow to orange and purple at the ends, apart in lightness too).
/// It follows the setting while the meter shows, so a change in the pause menu is seen at once.
/// </summary>
public sealed class MeterPalette : Behaviour
{
    /// <summary>The colour-blind-safe colours by grade, from the head shot outwards.</summary>
    public static readonly Color[] ColourBlindSafe =
    [
        Color.FromHex("#0072b2"), Color.FromHex("#56b4e9"), Color.FromHex("#f0e442"),
        Color.FromHex("#e69f00"), Color.FromHex("#d55e00"), Color.FromHex("#cc79a7"),
    ];

    /// <summary>Each band's renderer with its grade (0 is the head shot).</summary>
    public List<(MeshRenderer Renderer, int Grade)> bands = new();

    /// <summary>The usual colours by grade.</summary>
    public Color[] usual = [];

    private bool? _shown;

    /// <inheritdoc />
    protected override void OnEnable() => _shown = null;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var safe = Runtime.Preferences.ColourBlindMeter;
        if (safe == _shown) return;
        _shown = safe;
        foreach (var (renderer, grade) in bands) renderer.Material.BaseColor = (safe ? ColourBlindSafe : usual)[grade];
    }
}
