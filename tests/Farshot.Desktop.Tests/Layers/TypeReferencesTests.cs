/*
 * Tests the reference reader and the layer check on small planted code whose dependencies are
 * known. Uses pairs each user class in Fixture with the mark it must be found to refer to, so a
 * new kind of reference needs a mark, a user and a row. The remaining tests run LayerOrder over
 * the Planted namespaces and over made-up source text, with the order given both ways round to
 * show that direction decides.
 */
namespace Farshot.Desktop.Tests.Layers;

public class TypeReferencesTests
{
    /// <summary>
    /// ByConstraint is listed as an open generic because its only reference sits on the type
    /// parameter of the definition.
    /// </summary>
    public static TheoryData<Type, Type> Uses => new()
    {
        { typeof(Fixture.ByBase), typeof(Fixture.BaseMark) },
        { typeof(Fixture.ByInterface), typeof(Fixture.IInterfaceMark) },
        { typeof(Fixture.ByField), typeof(Fixture.FieldMark) },
        { typeof(Fixture.ByProperty), typeof(Fixture.PropertyMark) },
        { typeof(Fixture.ByParameter), typeof(Fixture.ParameterMark) },
        { typeof(Fixture.ByReturn), typeof(Fixture.ReturnMark) },
        { typeof(Fixture.ByGenericArgument), typeof(Fixture.GenericArgumentMark) },
        { typeof(Fixture.ByArrayElement), typeof(Fixture.ArrayElementMark) },
        { typeof(Fixture.ByConstraint<>), typeof(Fixture.ConstraintMark) },
        { typeof(Fixture.ByAttribute), typeof(Fixture.MarkAttribute) },
        { typeof(Fixture.ByStaticCall), typeof(Fixture.StaticCallMark) },
        { typeof(Fixture.ByStaticField), typeof(Fixture.StaticFieldMark) },
        { typeof(Fixture.ByConstruction), typeof(Fixture.ConstructionMark) },
        { typeof(Fixture.ByTypeOf), typeof(Fixture.TypeOfMark) },
        { typeof(Fixture.ByCast), typeof(Fixture.CastMark) },
        { typeof(Fixture.ByCatch), typeof(Fixture.MarkException) },
        { typeof(Fixture.ByLambda), typeof(Fixture.LambdaMark) },
        { typeof(Fixture.ByIterator), typeof(Fixture.IteratorMark) },
        { typeof(Fixture.ByStaticInitializer), typeof(Fixture.StaticInitializerMark) },
    };

    /// <summary>
    /// The results for the user and its nested types are joined, because a lambda or iterator body
    /// is compiled into a nested type. Other types found along the way, such as Object, do not
    /// matter.
    /// </summary>
    [Theory]
    [MemberData(nameof(Uses))]
    public void A_use_is_found_wherever_it_is_written(Type user, Type used) =>
        Assert.Contains(used, WithNested(user).SelectMany(TypeReferences.Of));

    /// <summary>
    /// Guards against a reader that reports too much. Int32 and Object are expected finds, so only
    /// types declared in Fixture count against it.
    /// </summary>
    [Fact]
    public void A_type_that_uses_nothing_of_ours_refers_to_no_mark() =>
        Assert.DoesNotContain(TypeReferences.Of(typeof(Fixture.ByNothing)), t => t.DeclaringType == typeof(Fixture));

    [Fact]
    public void A_use_inside_a_method_body_of_a_lower_layer_is_a_back_arrow()
    {
        var order = new LayerOrder("Farshot.Desktop.Tests.Layers.Planted.Bottom", "Farshot.Desktop.Tests.Layers.Planted.Top");
        // The whole test assembly goes in, but types outside the two listed namespaces have no
        // layer and are skipped, which is why exactly one arrow can be expected.
        var arrows = order.BackArrows(typeof(Planted.Bottom.Leaf).Assembly.GetTypes());
        Assert.Equal(
            ["Farshot.Desktop.Tests.Layers.Planted.Bottom.Leaf -> Farshot.Desktop.Tests.Layers.Planted.Top.Root (Farshot.Desktop.Tests.Layers.Planted.Bottom is below Farshot.Desktop.Tests.Layers.Planted.Top)"],
            arrows);
    }

    /// <summary>
    /// The static and alias forms name the type Root and not its namespace; they are still caught
    /// because a layer contains every name that continues it after a dot.
    /// </summary>
    [Theory]
    [InlineData("using Farshot.Desktop.Tests.Layers.Planted.Top;")]
    [InlineData("using static Farshot.Desktop.Tests.Layers.Planted.Top.Root;")]
    [InlineData("using Root = Farshot.Desktop.Tests.Layers.Planted.Top.Root;")]
    public void A_source_file_importing_a_higher_layer_is_a_back_arrow(string line)
    {
        var order = new LayerOrder("Farshot.Desktop.Tests.Layers.Planted.Bottom", "Farshot.Desktop.Tests.Layers.Planted.Top");
        // The System.Numerics line belongs to no layer and must go unreported. The namespace line
        // is needed, since BackUsings skips a file whose own layer it cannot tell.
        var file = $"using System.Numerics;\n{line}\n\nnamespace Farshot.Desktop.Tests.Layers.Planted.Bottom;\n";
        var arrows = order.BackUsings([("Leaf.cs", file), ("Root.cs", "namespace Farshot.Desktop.Tests.Layers.Planted.Top;\n")]);
        // Single proves that Root.cs adds nothing, and the text before the first colon is the path
        // of the file at fault.
        Assert.Equal("Leaf.cs", Assert.Single(arrows).Split(':')[0]);
    }

    [Fact]
    public void Uses_downwards_and_within_a_layer_are_no_back_arrows()
    {
        // The order is turned round: Top now has rank 0 and Bottom rank 1, so Leaf's use of Root
        // points down. Uses inside one layer have equal ranks, and only a greater rank is
        // reported.
        var order = new LayerOrder("Farshot.Desktop.Tests.Layers.Planted.Top", "Farshot.Desktop.Tests.Layers.Planted.Bottom");
        Assert.Empty(order.BackArrows(typeof(Planted.Bottom.Leaf).Assembly.GetTypes()));
    }

    // The layering test reads every type, so a lambda's closure and an iterator's state machine are read as the nested types they are.
    private static IEnumerable<Type> WithNested(Type type) => type.GetNestedTypes(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public).SelectMany(WithNested).Prepend(type);

    /// <summary>
    /// Marks must stay nested directly in Fixture, because the test of ByNothing recognises them by
    /// their declaring type.
    /// </summary>
    public static class Fixture
    {
        public class BaseMark;
        public interface IInterfaceMark;
        public class FieldMark;
        public class PropertyMark;
        public class ParameterMark;
        public class ReturnMark;
        public class GenericArgumentMark;
        public class ArrayElementMark;
        public class ConstraintMark;
        [AttributeUsage(AttributeTargets.Method)]
        public sealed class MarkAttribute : Attribute;
        /// <summary>
        /// A static class cannot be the type of a field, parameter or local, so a reference to it
        /// here can come only from a method's IL. The same holds for the other static marks.
        /// </summary>
        public static class StaticCallMark { public static void Call() { } }
        public static class StaticFieldMark { public static int Value; }
        public class ConstructionMark;
        public class TypeOfMark;
        public class CastMark;
        public sealed class MarkException : Exception;
        public static class LambdaMark { public static int Value; }
        public static class IteratorMark { public static int Value; }
        public class StaticInitializerMark;

        public class ByBase : BaseMark;
        public class ByInterface : IInterfaceMark;
        public class ByField { public FieldMark? Field; }
        public class ByProperty { public PropertyMark? Property => null; }
        public class ByParameter { public void Take(ParameterMark mark) { } }
        public class ByReturn { public ReturnMark? Give() => null; }
        public class ByGenericArgument { public List<GenericArgumentMark>? Field; }
        public class ByArrayElement { public ArrayElementMark[]? Field; }
        public class ByConstraint<T> where T : ConstraintMark;
        public class ByAttribute { [Mark] public void Marked() { } }
        public class ByStaticCall { public void Run() => StaticCallMark.Call(); }
        public class ByStaticField { public int Read() => StaticFieldMark.Value; }
        /// <summary>
        /// The return type is object, so the mark shows only in the constructor token of the body.
        /// </summary>
        public class ByConstruction { public object Make() => new ConstructionMark(); }
        public class ByTypeOf { public Type Name() => typeof(TypeOfMark); }
        public class ByCast { public bool Test(object o) => o is CastMark; }
        /// <summary>
        /// The exception is not bound to a variable, so the mark appears in the catch clause and in
        /// no local.
        /// </summary>
        public class ByCatch { public void Try(Action a) { try { a(); } catch (MarkException) { } } }
        /// <summary>
        /// The lambda's body moves to a nested closure class; ByLambda itself never names the mark.
        /// </summary>
        public class ByLambda { public Func<int> Make() => () => LambdaMark.Value; }
        public class ByIterator { public IEnumerable<int> Values() { yield return IteratorMark.Value; } }
        /// <summary>
        /// The field is typed object and its value is made in the static constructor, so this case
        /// depends on static constructors being read.
        /// </summary>
        public class ByStaticInitializer { private static readonly object Made = new StaticInitializerMark(); public object Get() => Made; }
        public class ByNothing { public int Twice(int x) => x * 2; }
    }
}
