using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Ads;
using Farshot.Engine.Services.Web;
using Farshot.Engine.Ui;
using Farshot.Game.Common;

namespace Farshot.Game.Shell;

/// <summary>
/// The run-wide advertising service: shows a full-screen advertisement when one is ready, holds game time while it
/// is up, logs how it ended, and keeps the promotion lists the displays read.
/// </summary>
public sealed class AdManager : Behaviour
{
    /// <summary>The build's publishing channel; it picks the promotion feed.</summary>
    public enum ChannelName
    {
        /// <summary>Channel 0.</summary>
        Store = 0,

        /// <summary>Channel 1.</summary>
        Web = 1,

        /// <summary>Channel 2.</summary>
        Partner = 2,

        /// <summary>Channel 3, whose feed is the video feed.</summary>
        Video = 3,

        /// <summary>Channel 4.</summary>
        Direct = 4,
    }

    /// <summary>The logged line of a failed advertisement.</summary>
    public const string FailedLine = "I swear this has never happened to me before";

    /// <summary>The logged line of a skipped advertisement.</summary>
    public const string SkippedLine = "Ad skipped. Son, I am dissapointed in you";

    /// <summary>The logged line of a watched advertisement.</summary>
    public const string FinishedLine = "Ad Finished. Rewarding player...";

    /// <summary>The promotion feed address of <see cref="channelName"/>.</summary>
    public string AllCommonUrl = "";

    /// <summary>No operation uses it.</summary>
    public bool IsPortrait;

    /// <summary>Set by the open-menu sequence.</summary>
    public bool IsMenuLoaded;

    /// <summary>Cleared by every advertisement result.</summary>
    public bool Hint;

    /// <summary>No operation uses it.</summary>
    public int count;

    /// <summary>More-games images.</summary>
    public List<Sprite> MgImgList = new();

    /// <summary>More-games image addresses.</summary>
    public List<string> MgImgLinkList = new();

    /// <summary>More-games target links, beside <see cref="MgImgList"/>.</summary>
    public List<string> MgLinkToList = new();

    /// <summary>Promotion icons.</summary>
    public List<Sprite> Iconlist = new();

    /// <summary>Icon media addresses, also the videos of the video panels.</summary>
    public List<string> IconLinkList = new();

    /// <summary>Icon target links, beside <see cref="Iconlist"/>.</summary>
    public List<string> IconToList = new();

    /// <summary>Landscape promotion images.</summary>
    public List<Sprite> LandList = new();

    /// <summary>Landscape image addresses.</summary>
    public List<string> LandLinkList = new();

    /// <summary>Landscape target links.</summary>
    public List<string> LandToList = new();

    /// <summary>The live service.</summary>
    [ThreadStatic]
    public static AdManager? instance;

    /// <summary>True once the icon list is filled.</summary>
    public bool IconLoaded;

    /// <summary>The build's channel.</summary>
    public ChannelName channelName;

    /// <summary>The banner placement's name.</summary>
    public string placementId = "bannerPlacement";

    /// <summary>The advertising service's game identifier, a release setting.</summary>
    public string AdsGameID = "";

    /// <summary>Whether the service shows only test advertisements, a release setting.</summary>
    public bool testMode = true;

    /// <summary>The feed address of each channel, by channel value, release settings.</summary>
    public string[] channelFeeds = ["", "", "", "", ""];

    /// <summary>Cleared by every advertisement result.</summary>
    public bool skipe;

    /// <summary>What the feed and each of its pictures may take to arrive, in seconds.</summary>
    public float feedTimeLimit = 5f;

    private PromotionFeedReader? feedReader;
    private bool holding;

    /// <summary>True once the promotion feed has been read or given up, or when none is to be read.</summary>
    public bool FeedSettled => feedReader is null || feedReader.IsDone;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var ads = Runtime.Ads;
        if (Singleton.IsLive(instance, this))
        {
            Runtime.RemoveNow(Object);
        }
        else
        {
            Runtime.KeepAcrossLoads(Object);
            instance = this;
        }
        ads.Initialize(AdsGameID, testMode);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var channel = (int)channelName;
        if (channel >= 0 && channel < channelFeeds.Length) AllCommonUrl = channelFeeds[channel];
    }

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        Object.Name = "AdManager";
        // Once a run, by the kept service: an empty address is a release without a feed, and offline there is none to read.
        if (instance == this && AllCommonUrl != "" && isWifi_OR_Data_Availble())
            feedReader = new PromotionFeedReader(Runtime, this, AllCommonUrl, TimeSpan.FromSeconds(feedTimeLimit));
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        feedReader?.Advance();
        HoldWhileShown();
    }

    /// <summary>
    /// Shows a full-screen advertisement of <paramref name="zone"/> (empty: the default placement) if one is ready,
    /// and holds game time from when it is on the screen until it is gone; when none is ready nothing happens.
    /// </summary>
    public void ShowAd(string zone)
    {
        var placement = zone == "" ? null : zone;
        if (!Runtime.Ads.IsReady(placement)) return;
        Runtime.Ads.Show(placement, AdCallbackhandler);
        HoldWhileShown();
    }

    // The service may put its advertisement up a while after the request; game time holds from when it shows.
    private void HoldWhileShown()
    {
        if (holding || !Runtime.Ads.IsShowing) return;
        holding = true;
        StartSequence(WaitForAd());
    }

    /// <summary>The service's result: clears the flags and logs how the advertisement ended.</summary>
    public void AdCallbackhandler(AdShowResult result)
    {
        var line = result switch
        {
            AdShowResult.Failed => FailedLine,
            AdShowResult.Skipped => SkippedLine,
            AdShowResult.Finished => FinishedLine,
            _ => null,
        };
        if (line is null) return;
        skipe = false;
        Hint = false;
        Runtime.Log.Info(line);
    }

    /// <summary>Stops game time while an advertisement is on the screen, then gives back the time scale it found.</summary>
    public IEnumerator<float> WaitForAd()
    {
        var scale = Runtime.Time.TimeScale;
        Runtime.Time.TimeScale = 0;
        yield return 0;
        while (Runtime.Ads.IsShowing) yield return 0;
        Runtime.Time.TimeScale = scale;
        holding = false;
    }

    /// <summary>Loads build index 1 after <paramref name="delay"/> game seconds.</summary>
    public IEnumerator<float> LoadNextScene(float delay)
    {
        yield return delay;
        Runtime.Scenes.Load(1);
    }

    /// <summary>Waits in half seconds until the service is initialised; no banner is shown.</summary>
    public IEnumerator<float> ShowBannerWhenInitialized()
    {
        while (!Runtime.Ads.IsInitialized) yield return 0.5f;
    }

    /// <summary>Marks the menu loaded after <paramref name="waitTime"/>, once.</summary>
    public IEnumerator<float> OpenMenuScene(float waitTime, bool IsFromXml)
    {
        yield return waitTime;
        if (IsMenuLoaded) yield break;
        Runtime.Log.Info("-------- CallToOpenMenuScene IsFromXml=" + (IsFromXml ? "True" : "False"));
        CancelCall(nameof(OpenMenuScene));
        IsMenuLoaded = true;
    }

    /// <summary>True when the platform reports the internet reachable, by mobile data or a local network.</summary>
    public bool isWifi_OR_Data_Availble() => Runtime.Reachability.Current != NetworkReachability.NotReachable;

    /// <summary>Starts the promotion page's big-promotion sequence on this object.</summary>
    public void showBiGPromot()
    {
        if (MenuAdPage.instance is { IsAlive: true } page) StartSequence(page.LoadImg());
    }

    /// <summary>Starts the promotion page's in-game sequence on this object.</summary>
    public void showadPromo()
    {
        if (MenuAdPage.instance is { IsAlive: true } page) StartSequence(page.ShowAdInGamea());
    }
}
