/*
 * Shows a meter in a one-object scene and switches the colour-blind preference on and off, playing
 * a frame after each change so that the meter can take it up. The first band's colour must change
 * to the palette's and then return.
 */
using Farshot.Content.Templates.Duel;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Rendering;
using Farshot.Game.Duel;

namespace Farshot.Content.Tests.Templates;

public sealed class MeterPaletteTests
{
    [Fact]
    public void The_meters_bands_follow_the_colour_blind_setting_while_it_shows()
    {
        // Assigned by the scene's build callback, so it can be used only after the host has
        // started.
        SceneObject meter = null!;
        using var host = new HeadlessHost([new SceneDefinition("meter", ctx =>
        {
            var view = ctx.Scene.Create("View");
            meter = MeterTemplate.Build(view.Transform, new MeterSweep { PassTime = 1, CentreSpeed = 1 }).Root;
            ctx.Scene.Add(meter);
        })]);
        host.Start();
        meter.SetActive(true);
        host.Frame();
        // Reads the material anew on each call, so that each reading reflects the latest frame.
        Color Head() => meter.Transform.Find("Band 0")!.Object.GetComponent<MeshRenderer>()!.Material.BaseColor;
        var usual = Head();

        host.Runtime.Preferences.ColourBlindMeter = true;
        host.Frame();
        var safe = Head();
        host.Runtime.Preferences.ColourBlindMeter = false;
        host.Frame();

        Assert.Equal(MeterPalette.ColourBlindSafe[0], safe);
        Assert.NotEqual(usual, safe);
        Assert.Equal(usual, Head());
    }
}
