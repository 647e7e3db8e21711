using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Services;
using Farshot.Engine.Ui;

namespace Farshot.Game.Shell;

/// <summary>The promotion page: one more-games picture with its link, shown by the ads service's two sequences.</summary>
public sealed class MenuAdPage : Behaviour
{
    /// <summary>The registered page.</summary>
    [ThreadStatic]
    public static MenuAdPage? instance;

    /// <summary>Shows the promoted picture.</summary>
    public Image MenuAdImg = null!;

    /// <summary>Closes the page.</summary>
    public SceneObject CloseBtn = null!;

    private string url = "";

    /// <inheritdoc />
    protected override void OnCreate()
    {
        instance = this;
        Object.SetActive(false);
        CloseBtn.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The big promotion: a picture, then the page 3 s later.</summary>
    public IEnumerator<float> LoadImg() => ShowAfter(3f);

    /// <summary>The in-game promotion: a picture, then the page 0.2 s later.</summary>
    public IEnumerator<float> ShowAdInGamea() => ShowAfter(0.2f);

    /// <summary>Opens the shown picture's link in the system browser.</summary>
    public void Openad() => Runtime.Browser.Open(url);

    /// <summary>Hides the page.</summary>
    public void Close() => Object.SetActive(false);

    // An empty list leaves the page hidden: there is nothing to promote.
    private IEnumerator<float> ShowAfter(float wait)
    {
        var ads = AdManager.instance;
        if (ads is not { IsAlive: true } || ads.MgImgList.Count == 0) yield break;
        var i = Runtime.Random.Range(0, ads.MgImgList.Count - 1);
        MenuAdImg.Sprite = ads.MgImgList[i];
        url = i < ads.MgLinkToList.Count ? ads.MgLinkToList[i] : "";
        yield return wait;
        Object.SetActive(true);
    }
}
