using Farshot.Content.Templates.Duel;
using Farshot.Game.Duel;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>The intro: the view glides from its opening shot back to the hero's shoulder and starts the duel.</summary>
public static class IntroPhase
{
    /// <summary>Seconds into the intro when the glide back has brought the hero into view and his bubble shows.</summary>
    public const float HeroInView = 2.3f;

    /// <summary>
    /// Animates the duel's intro view into its main view. With a <paramref name="helicopter"/>, the move waits for
    /// the helicopter, which plays it on and off, and its end sends the helicopter away.
    /// </summary>
    public static IntroHandles Build(DuelHandles duel, HelicopterHandles? helicopter = null)
    {
        var director = duel.Views.Intro.AddComponent(new DuplicateCamera { helicaptor = helicopter?.Helicaptor });
        var intro = IntroTemplate.Build(duel.Views.Intro, duel.Views.Main.Transform, director.positionSet);
        var heroBubble = duel.Ui.playerTextBox;
        intro.Move.AddEvent(HeroInView, () => heroBubble.SetActive(true));
        if (helicopter is not null) intro.Move.Enabled = false;
        return new IntroHandles(director);
    }
}
