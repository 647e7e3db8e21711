using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Farshot.Game.Shell;

namespace Farshot.Content.Templates.Common;

/// <summary>The promotion displays a HUD carries: an icon button and a video panel on a panel, and the hidden promotion page.</summary>
public static class PromotionTemplate
{
    /// <summary>An icon button under <paramref name="parent"/>; it hides itself while the service has no icons.</summary>
    public static Promotion<ShowInGameIcon> Icon(SceneObject parent, Vector3 at)
    {
        var root = parent.AddChild("Promotion Icon", at);
        root.AddComponent(new Image { Color = Color.White, Size = new Vector2(170, 170), CornerRadius = 32 });
        var click = root.AddComponent(new Button { Color = Color.Clear, Size = new Vector2(170, 170) });
        var icon = root.AddComponent(new ShowInGameIcon());
        click.OnClick(icon.OnButtonClick);
        return new Promotion<ShowInGameIcon>(root, icon);
    }

    /// <summary>
    /// A video panel under <paramref name="parent"/>, <paramref name="width"/> wide at the videos' 16:9, that opens its
    /// link; it hides itself while the service has no videos or none is downloaded.
    /// </summary>
    public static Promotion<VideoXML> Video(SceneObject parent, Vector3 at, float width)
    {
        var size = new Vector2(width, width * 9 / 16);
        var root = parent.AddChild("Promotion Video", at);
        root.AddComponent(new RawImage { Size = size });
        var click = root.AddComponent(new Button { Color = Color.Clear, Size = size });
        var video = root.AddComponent(new VideoXML());
        click.OnClick(video.OnButtonClick);
        return new Promotion<VideoXML>(root, video);
    }

    /// <summary>The promotion page under <paramref name="canvas"/>: a picture that opens its link, and a close button.</summary>
    public static Promotion<MenuAdPage> Page(SceneObject canvas)
    {
        var root = canvas.AddChild("Promotion Page", new Vector3(540, 960, 0));
        root.AddComponent(new Image { Color = Color.Black.WithAlpha(0.75f), Size = new Vector2(1080, 1920), HitTestable = true });
        var picture = root.AddChild("Promotion Picture");
        var image = picture.AddComponent(new Image { Color = Color.White, Size = new Vector2(900, 1200), CornerRadius = 40 });
        var open = picture.AddComponent(new Button { Color = Color.Clear, Size = new Vector2(900, 1200) });
        var closeObject = root.AddChild("Close", new Vector3(390, 660, 0));
        var close = closeObject.AddComponent(new Button { Caption = "X", Size = new Vector2(110, 110), FontSize = 60, Color = Color.FromHex("#3d4a5c") });
        var page = root.AddComponent(new MenuAdPage { MenuAdImg = image, CloseBtn = closeObject });
        open.OnClick(page.Openad);
        close.OnClick(page.Close);
        return new Promotion<MenuAdPage>(root, page);
    }
}
