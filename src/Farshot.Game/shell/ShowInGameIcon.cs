using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Engine.Ui;

namespace Farshot.Game.Shell;

/// <summary>A promotion icon button: one of the service's icons with its link, or nothing when there are none.</summary>
public sealed class ShowInGameIcon : Behaviour
{
    private Sprite? loadedsprite;
    private string loadedlink = "";
    private Image thisimage = null!;

    /// <inheritdoc />
    protected override void OnCreate() => thisimage = Object.GetComponent<Image>()!;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var ads = AdManager.instance;
        if (ads is not { IsAlive: true } || !ads.IconLoaded || ads.Iconlist.Count == 0)
        {
            Object.SetActive(false);
            return;
        }
        var i = Runtime.Random.Range(0, ads.Iconlist.Count - 1);
        loadedsprite = ads.Iconlist[i];
        thisimage.Sprite = loadedsprite;
        loadedlink = i < ads.IconToList.Count ? ads.IconToList[i] : "";
        Runtime.Log.Info(loadedlink);
    }

    /// <summary>Opens the icon's link in the system browser.</summary>
    public void OnButtonClick() => Runtime.Browser.Open(loadedlink);
}
