using Farshot.Desktop.Ui;
using Farshot.Engine.Ui;

namespace Farshot.Desktop.Tests.Ui;

public class UiRendererTests
{
    // Read from the engine, so a new element type fails here until the desktop can draw it.
    public static TheoryData<string> ElementTypes()
    {
        var types = new TheoryData<string>();
        foreach (var type in typeof(UiElement).Assembly.GetTypes())
            if (type.IsSubclassOf(typeof(UiElement)) && !type.IsAbstract) types.Add(type.FullName!);
        return types;
    }

    [Theory]
    [MemberData(nameof(ElementTypes))]
    public void Every_concrete_ui_element_type_has_a_painter(string typeName) =>
        Assert.True(UiRenderer.CanPaint(typeof(UiElement).Assembly.GetType(typeName, throwOnError: true)!), $"{typeName} has no painter.");
}
