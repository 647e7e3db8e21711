// Two layers for the layering check's own tests: the bottom one uses the top one inside a method body only.
namespace Farshot.Desktop.Tests.Layers.Planted.Top
{
    internal static class Root
    {
        public static int Value = 1;
    }
}

namespace Farshot.Desktop.Tests.Layers.Planted.Bottom
{
    internal static class Leaf
    {
        public static int Read() => Top.Root.Value;
    }
}
