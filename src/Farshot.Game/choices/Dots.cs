using System.Globalization;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Engine.Ui;
using Farshot.Game.Shell;

namespace Farshot.Game.Choices;

/// <summary>A dot of the unlock pattern, named by its number: the dragged knob connects it, a press on it rewinds the pattern to it.</summary>
public sealed class Dots : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler
{
    /// <summary>The pattern's line.</summary>
    public UILineConnector lineConnector = null!;

    /// <summary>The knob.</summary>
    public ItemDragHandler dragHandler = null!;

    /// <summary>True once the dot is part of the pattern.</summary>
    public bool isConnected;

    private bool pointerOver;

    private Image Image => Object.RequireComponent<Image>();

    private int Number => int.Parse(Object.Name, CultureInfo.InvariantCulture);

    /// <inheritdoc />
    public void OnPointerEnter(PointerEventData eventData) => pointerOver = true;

    /// <inheritdoc />
    public void OnPointerExit(PointerEventData eventData) => pointerOver = false;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!pointerOver || !dragHandler.isDragging || isConnected) return;
        lineConnector.InsertNewNode(Image);
        Image.Color = dragHandler.color;
        Image.HitTestable = false;
        lineConnector.CurrentUp = lineConnector.transforms.IndexOf(Image);
        lineConnector.MakeEnabledRaycast();
        dragHandler.ActiveMovePlaces(Number);
        dragHandler.countOfConnectedPins += 1;
        isConnected = true;
        Click();
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        // Only a dot that is still on the line can be rewound to; after the success run none is.
        var index = lineConnector.transforms.IndexOf(Image);
        if (isConnected && index >= 1) RemoveFromList(index);
    }

    /// <summary>Rewinds the pattern to node <paramref name="index"/>: every dot connected after it is free again.</summary>
    public void RemoveFromList(int index)
    {
        var nodes = lineConnector.transforms;
        var knob = nodes[0];
        knob.Transform.Position = nodes[index].Transform.Position;
        knob.Object.Name = Object.Name;
        nodes[index].HitTestable = false;
        for (var i = 0; i < index - 1; i++)
        {
            var node = nodes[1];
            node.Color = Color.White;
            node.Object.RequireComponent<Dots>().isConnected = false;
            node.HitTestable = false;
            nodes.RemoveAt(1);
            dragHandler.countOfConnectedPins -= 1;
        }
        dragHandler.ActiveMovePlaces(Number);
        Runtime.Log.Info(Object.Name);
    }

    private static void Click()
    {
        var sound = FarshotSoundManager.instance!;
        sound.PlayIngameSound(sound.buttonsound);
    }
}
