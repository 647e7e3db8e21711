using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Web;
using Farshot.Engine.Ui;

namespace Farshot.Game.Shell;

/// <summary>
/// Reads the promotion feed once into the ads service's lists: fetches the document into the data folder, checks
/// it, fetches every picture beside it, and fills the lists with the entries whose picture arrived and decoded, so
/// the lists stay side by side. A feed that cannot be used leaves the lists empty with one warning (a failed fetch
/// is warned about by the downloads themselves); the files are only ever read as JSON and PNG, never run.
/// </summary>
public sealed class PromotionFeedReader
{
    /// <summary>The feed document's fixed name in the data folder.</summary>
    public const string FeedFile = "promotionFeed.json";

    /// <summary>The largest feed document read.</summary>
    public const long MaxFeedBytes = 64 * 1024;

    /// <summary>The largest picture fetched.</summary>
    public const long MaxImageBytes = 1024 * 1024;

    /// <summary>The most pixels a picture may have.</summary>
    public const int MaxImagePixels = 1024 * 1024;

    private readonly IRuntime _runtime;
    private readonly AdManager _ads;
    private readonly TimeSpan _timeLimit;
    private WebDownload? _feed;
    private PromotionFeed? _document;
    private readonly List<(PromotionFeed.Entry Entry, WebDownload Download)> _images = new();

    /// <summary>Starts fetching <paramref name="address"/>; each fetch may take <paramref name="timeLimit"/>.</summary>
    public PromotionFeedReader(IRuntime runtime, AdManager ads, string address, TimeSpan timeLimit)
    {
        _runtime = runtime;
        _ads = ads;
        _timeLimit = timeLimit;
        if (runtime.Data.PathFor(FeedFile) is not { } path)
        {
            IsDone = true;
            return;
        }
        _feed = runtime.Downloads.Start(address, path, new DownloadLimits(MaxFeedBytes, timeLimit));
    }

    /// <summary>True once the lists are filled or the feed was given up.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Moves the reading on; called once a frame until <see cref="IsDone"/>.</summary>
    public void Advance()
    {
        if (IsDone) return;
        if (_document is null)
        {
            if (_feed is not { IsDone: true } feed) return;
            if (!feed.Succeeded || !Read(feed.Destination))
            {
                IsDone = true;
                return;
            }
            FetchImages();
        }
        foreach (var (_, download) in _images)
            if (!download.IsDone) return;
        Fill();
        IsDone = true;
    }

    private bool Read(string path)
    {
        _document = PromotionFeed.Parse(File.ReadAllBytes(path), out var reason);
        if (_document is null) _runtime.Log.Warning($"The promotion feed is ignored: {reason}.");
        return _document is not null;
    }

    private void FetchImages()
    {
        var n = 0;
        foreach (var entry in _document!.All)
        {
            if (_runtime.Data.PathFor($"promotionImage{n++}.png") is not { } path) return;
            _images.Add((entry, _runtime.Downloads.Start(entry.Image, path, new DownloadLimits(MaxImageBytes, _timeLimit))));
        }
    }

    private void Fill()
    {
        var feed = _document!;
        var i = 0;
        foreach (var entry in feed.MoreGames) Add(i++, _ads.MgImgList, _ads.MgImgLinkList, _ads.MgLinkToList, entry, entry.Image);
        foreach (var entry in feed.Icons) Add(i++, _ads.Iconlist, _ads.IconLinkList, _ads.IconToList, entry, entry.Video);
        foreach (var entry in feed.Landscape) Add(i++, _ads.LandList, _ads.LandLinkList, _ads.LandToList, entry, entry.Image);
        _ads.IconLoaded = _ads.Iconlist.Count > 0;
    }

    private void Add(int index, List<Sprite> sprites, List<string> media, List<string> links, PromotionFeed.Entry entry, string mediaAddress)
    {
        if (index >= _images.Count) return;
        var download = _images[index].Download;
        if (!download.Succeeded) return;
        var sprite = PngDecoder.Decode(File.ReadAllBytes(download.Destination), "Promotion " + entry.Image, MaxImagePixels, out var reason);
        if (sprite is null)
        {
            _runtime.Log.Warning($"The promotion picture {entry.Image} is left out: {reason}.");
            return;
        }
        sprites.Add(sprite);
        media.Add(mediaAddress);
        links.Add(entry.Link);
    }
}
