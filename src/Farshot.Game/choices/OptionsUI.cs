using Farshot.Engine.Core;
using Farshot.Game.Common;

namespace Farshot.Game.Choices;

/// <summary>The choice panel: a background that slides in from below showing one option group at a time.</summary>
public sealed class OptionsUI : Behaviour
{
    /// <summary>The background's world y when hidden below the screen.</summary>
    public const float HiddenY = -678f;

    /// <summary>Seconds the background takes to slide in or out.</summary>
    public const float SlideTime = 0.5f;

    /// <summary>The choice panel of the current scene; the last one created wins.</summary>
    public static OptionsUI? instance;

    /// <summary>The option groups, indexed from 0; group 1 follows the sniper phase.</summary>
    public List<SceneObject> options = new();

    /// <summary>The panel background; world y 0 shown, <see cref="HiddenY"/> hidden.</summary>
    public SceneObject optionsBg = null!;

    private int seletedOptionStoring;

    /// <inheritdoc />
    protected override void OnCreate() => instance = this;

    /// <summary>Shows group <paramref name="seletedOption"/> and slides the background in.</summary>
    public void ActivateOptionsBg(int seletedOption)
    {
        options[seletedOption].SetActive(true);
        Runtime.Tweens.MoveY(optionsBg.Transform, 0f, SlideTime);
        seletedOptionStoring = seletedOption;
        Milestones.ChoicePanelShown(Runtime, seletedOption);
    }

    /// <summary>Slides the background out; the group it showed hides when it is gone.</summary>
    public void DeactiveOptionsBg() => Runtime.Tweens.MoveY(optionsBg.Transform, HiddenY, SlideTime).OnComplete(DeactiveOptions);

    /// <summary>Hides the group the panel showed last.</summary>
    public void DeactiveOptions() => options[seletedOptionStoring].SetActive(false);
}
