using System.Text.Json;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Web;

namespace Farshot.Game.Shell;

/// <summary>
/// The promotion feed document: three lists of entries (more games, icons, landscape pictures), each a picture
/// address and a target link, an icon optionally with a video address. docs/promotion-feed.md describes it.
/// </summary>
public sealed record PromotionFeed(IReadOnlyList<PromotionFeed.Entry> MoreGames, IReadOnlyList<PromotionFeed.Entry> Icons, IReadOnlyList<PromotionFeed.Entry> Landscape)
{
    /// <summary>Entries read from one list; later ones are left out.</summary>
    public const int MaxEntries = 8;

    /// <summary>One promoted game: its picture, the page a click opens, and for an icon the video of the video panels.</summary>
    public sealed record Entry(string Image, string Link, string Video);

    /// <summary>Every entry of the three lists, in document order.</summary>
    public IEnumerable<Entry> All => MoreGames.Concat(Icons).Concat(Landscape);

    /// <summary>
    /// Reads a feed; null, with the reason, when it is not JSON of the feed's shape or names an address that is not
    /// an absolute http or https one. A list may be missing (no entries); unknown members are ignored.
    /// </summary>
    public static PromotionFeed? Parse(ReadOnlySpan<byte> json, out string reason)
    {
        try
        {
            using var document = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { MaxDepth = 8 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the document is not a JSON object");
            var feed = new PromotionFeed(List(root, "moreGames", false), List(root, "icons", true), List(root, "landscape", false));
            reason = "";
            return feed;
        }
        catch (JsonException e)
        {
            reason = "it is not JSON: " + e.Message;
        }
        catch (FormatException e)
        {
            reason = e.Message;
        }
        return null;
    }

    private static List<Entry> List(JsonElement root, string name, bool videos)
    {
        var entries = new List<Entry>();
        if (!root.TryGetProperty(name, out var list)) return entries;
        if (list.ValueKind != JsonValueKind.Array) throw new FormatException($"\"{name}\" is not a list");
        foreach (var item in list.EnumerateArray())
        {
            if (entries.Count == MaxEntries) break;
            if (item.ValueKind != JsonValueKind.Object) throw new FormatException($"an entry of \"{name}\" is not an object");
            var video = videos ? Address(item, name, "video", required: false) : "";
            entries.Add(new Entry(Address(item, name, "image", required: true), Address(item, name, "link", required: true), video));
        }
        return entries;
    }

    private static string Address(JsonElement item, string list, string member, bool required)
    {
        if (!item.TryGetProperty(member, out var value))
            return required ? throw new FormatException($"an entry of \"{list}\" has no \"{member}\"") : "";
        if (value.ValueKind != JsonValueKind.String) throw new FormatException($"\"{member}\" of an entry of \"{list}\" is not text");
        string text;
        try
        {
            text = value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // The document parses whole before its strings are decoded: bytes that are not UTF-8, or a lone
            // surrogate escape, only show here.
            throw new FormatException($"\"{member}\" of an entry of \"{list}\" is not valid text");
        }
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || !WebDownloads.IsWebAddress(uri))
            throw new FormatException($"\"{member}\" of an entry of \"{list}\" is {Quote.Of(text)}, not an http or https address");
        return text;
    }
}
