using System.Numerics;
using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;
using static Farshot.Content.Templates.Common.UiParts;

namespace Farshot.Content.Templates.Common;

/// <summary>A win or fail panel: the dimmed screen, the card, the ribbon and message, the main button, the layout's other buttons, the promotion icon and video; it grows in when shown.</summary>
public static class PanelTemplate
{
    /// <summary>Builds the panel <paramref name="name"/> on <paramref name="canvas"/>, hidden; its main button is named after its caption.</summary>
    public static ResultPanel Build(SceneObject canvas, string name, PanelLayout layout, bool won, string line, string caption)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var panel = Element(canvas, name, new Vector3(540, 960, 0), new Image { Color = Color.Black.WithAlpha(0.55f), Size = new Vector2(1080, 1920), HitTestable = true });
        Element(panel, "Card", new Vector3(0, -40, 0), new Image { Sprite = Assets.Sprites.Get(new PanelBackground()), Size = new Vector2(900, layout.CardHeight) });
        Element(panel, "Ribbon", new Vector3(0, layout.RibbonY, 0), new Image { Sprite = Assets.Sprites.Get(new Ribbon(Won: won)), Size = new Vector2(980, 260) });
        var message = Label(panel, "Message", new Vector3(0, layout.MessageY, 0), line, 70, new Vector2(760, 110));
        message.Color = Color.FromHex("#2d3436");
        message.Outline = false;
        message.Bold = true;
        var main = new Button { Caption = caption, Size = new Vector2(520, 170), FontSize = 80, Sprite = Assets.Sprites.Get(new RoundButton()) };
        Element(panel, caption, new Vector3(0, layout.MainY, 0), main);
        var buttons = new Dictionary<string, Button>(StringComparer.Ordinal);
        foreach (var b in layout.Buttons)
        {
            var button = new Button { Caption = b.Caption, Size = b.Size, FontSize = b.FontSize, Color = b.Color };
            Element(panel, b.Name, b.At, button);
            buttons.Add(b.Name, button);
        }
        PromotionTemplate.Icon(panel, layout.IconAt);
        PromotionTemplate.Video(panel, layout.VideoAt, layout.VideoWidth);
        panel.AddComponent(new PanelEntrance());
        panel.SetActive(false);
        return new ResultPanel(panel, main, buttons);
    }
}
