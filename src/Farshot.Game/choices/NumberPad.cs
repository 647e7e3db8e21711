using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Services;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;
using Farshot.Game.SaveGirl;
using Farshot.Game.Shell;

namespace Farshot.Game.Choices;

/// <summary>The phone's dial pad: the number to dial, the typed number, the call, the wrong-number dialog and the calling screen.</summary>
public sealed class NumberPad : Behaviour
{
    /// <summary>The most characters the typed number holds.</summary>
    public const int MaxTyped = 10;

    /// <summary>The phone's local x once it has slid away.</summary>
    public const float PhoneAwayX = -1574f;

    /// <summary>The line the log gets for an accepted call.</summary>
    public const string AcceptedLine = "Enter Correct Number";

    private static readonly string[] KeyNames = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "*", "0", "#"];

    /// <summary>Shows the number to dial.</summary>
    public Text fixedNumberText = null!;

    /// <summary>The label above the number.</summary>
    public Text callToChaperText = null!;

    /// <summary>The typed number.</summary>
    public Text enterText = null!;

    /// <summary>The keypad; its children are the keys, in order.</summary>
    public SceneObject dailPanel = null!;

    /// <summary>The wrong-number dialog.</summary>
    public SceneObject dialogErrorPanel = null!;

    /// <summary>The calling screen.</summary>
    public SceneObject callingPanel = null!;

    /// <summary>The phone.</summary>
    public SceneObject cellPhone = null!;

    /// <summary>The phone of a save-the-girl street: the call brings the street's own helicopter.</summary>
    public bool isSaveGirl;

    /// <summary>The helicopter the call brings, in levels that have one.</summary>
    [Optional]
    public SceneObject? helicaptor;

    /// <summary>The jeep the call brings, in levels that have one instead of the helicopter.</summary>
    [Optional]
    public SceneObject? jeep;

    /// <summary>The number to dial.</summary>
    public string FanciNumber = "";

    private int countOfEnterNumbers;

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        fixedNumberText.Value = FanciNumber;
        fixedNumberText.MaxFontSize = 83;
        callToChaperText.Value = "Call to Chaper";
        AssingDialNumbers();
    }

    /// <summary>Names and labels the first twelve keys 1-9, *, 0, #.</summary>
    public void AssingDialNumbers()
    {
        var keys = dailPanel.Transform.Children;
        for (var i = 0; i < keys.Count && i < KeyNames.Length; i++)
        {
            keys[i].Object.Name = KeyNames[i];
            keys[i].GetChild(0).Object.RequireComponent<Text>().Value = KeyNames[i];
        }
    }

    /// <summary>Every key pops in from nothing to its own size.</summary>
    public void OpeningDialPanel()
    {
        foreach (var key in dailPanel.Transform.Children) Runtime.Tweens.Scale(key, Vector3.Zero, 0.3f).From();
    }

    /// <summary>Types the pressed key's name, up to <see cref="MaxTyped"/> characters.</summary>
    public void OnNumberButtonPress()
    {
        if (countOfEnterNumbers <= MaxTyped - 1 && Runtime.Ui.Selected is { } key)
        {
            enterText.Value += key.Name;
            countOfEnterNumbers += 1;
        }
        Click();
    }

    /// <summary>Deletes the last typed character.</summary>
    public void OnBackButtonPress()
    {
        if (enterText.Value.Length > 0)
        {
            enterText.Value = enterText.Value[..^1];
            countOfEnterNumbers -= 1;
        }
        Click();
    }

    /// <summary>The call: a wrong number shows the dialog; the right one clears the keys and calls.</summary>
    public void OnCallingButtonPress()
    {
        if (enterText.Value != fixedNumberText.Value)
        {
            dialogErrorPanel.SetActive(true);
            Swing(dialogErrorPanel);
        }
        else
        {
            Runtime.Log.Info(AcceptedLine);
            // A dialog left open from an earlier try has nothing more to say once the number is right.
            dialogErrorPanel.SetActive(false);
            foreach (var key in dailPanel.Transform.Children) Runtime.Tweens.Scale(key, 0f, 0.3f);
            CallLater(nameof(ActivateCallingPanel), 0.4f);
        }
        Click();
    }

    /// <summary>The dialog's close button clears the whole number.</summary>
    public void oNerrorDialogPanelCloseButton()
    {
        enterText.Value = "";
        countOfEnterNumbers = 0;
        Click();
    }

    /// <summary>The calling screen, and the sequence that ends the call.</summary>
    public void ActivateCallingPanel()
    {
        callingPanel.SetActive(true);
        Swing(callingPanel);
        StartSequence(CloseCallingPanel());
    }

    /// <summary>The calling screen closes, the phone slides away and the rescue starts.</summary>
    public IEnumerator<float> CloseCallingPanel()
    {
        yield return 2f;
        Runtime.Tweens.Scale(callingPanel.Transform, Vector3.Zero, 0.5f);
        yield return 1.4f;
        Runtime.Tweens.MoveLocalX(cellPhone.Transform, PhoneAwayX, 0.5f).Ease(Ease.Linear);
        yield return 0.6f;
        cellPhone.SetActive(false);
        if (isSaveGirl) SaveGirlPlayer.instance!.StartSequence(SaveGirlPlayer.instance.Helicaptor());
        else if (helicaptor is { IsAlive: true } && helicaptor.GetComponent<Helicaptor>() is { } rescue) rescue.StartSequence(rescue.PickupPlayer());
        else if (jeep is { IsAlive: true }) jeep.RequireComponent<Zeep>().Move();
    }

    // Turned edge-on at once, it swings back to its own rotation.
    private void Swing(SceneObject panel) =>
        Runtime.Tweens.Rotate(panel.Transform, new Vector3(0, 90, 0), 1.3f).From().Ease(Ease.OutElastic);

    private void Click()
    {
        var sound = FarshotSoundManager.instance!;
        sound.audioManager.PlayOneShot(sound.buttonsound);
    }
}
