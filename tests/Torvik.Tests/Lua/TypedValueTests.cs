namespace Torvik.Tests;

public sealed class TypedValueTests : GameTest
{
    /// <summary>The array (a (b c) d), whose positions are 0 to 7.</summary>
    private static XType Sample()
    {
        XType outer = XType.Array("outer"), inner = XType.Array("inner");
        inner.Add(XType.Value("b", 2));
        inner.Add(XType.Value("c", "three"));
        Assert.Equal([1, 2, 6], new[] { XType.Value("a", 1f), inner, XType.Value("d", Color.red) }.Select(outer.Add));
        return outer;
    }

    private static string Outline(XType array, int index = 0)
    {
        List<string?> children = [];
        for (XType.Enumerator walk = array.GetEnumerator(index); walk.MoveNext();)
            children.Add(walk.Current.isArray ? $"({Outline(array, walk.Current.index)})" : walk.Current.name);
        return string.Join(" ", children);
    }

    [Fact]
    public void Values_are_written_in_their_stored_form_and_read_back()
    {
        (object value, string text)[] cases =
        [
            ((sbyte)-5, "-5"), (ulong.MaxValue, "18446744073709551615"), (1e-5f, "1E-05"), (2.5, "2.5"), (1.50m, "1.50"),
            (true, "True"), ("a\tb\n", "a\tb\n"), (new Vector2(1, 2), "1\t2\t"), (new Vector3(1, 2.5f, -3), "1\t2.5\t-3\t"),
            (new Vector4(1, 2, 3, 4), "1\t2\t3\t4\t"), (new Rect(10, 20, 30, 40), "10\t20\t30\t40\t"),
            (Quaternion.identity, "0\t0\t0\t1\t"), (new Color(1, 0.5f, 0), "1\t0.5\t0\t1\t"),
            (new Bounds(Vector3.up, Vector3.one * 2), "0\t1\t0\t2\t2\t2\t"),
        ];
        foreach ((object value, string text) in cases)
        {
            string typeName = XType.Value(value)!.View(0).xValue.GetTypeName();
            Assert.Equal((text, value), (Serializer.Serialize(value), Serializer.Deserialize(text, typeName)));
            Assert.Equal(value.GetType(), Type.GetType(typeName));
            Assert.DoesNotContain("Version", typeName);
        }
        Assert.Equal(("0.3333333", "0.333333333333333"), (Serializer.Serialize(1f / 3), Serializer.Serialize(1.0 / 3)));
    }

    [Theory]
    [InlineData("1\t2", "Torvik.Engine.Vector3")]
    [InlineData("1\t2\t", "Torvik.Engine.Vector3")]
    [InlineData("2,5", "System.Single")]
    [InlineData("1e60", "System.Single")]
    [InlineData("256", "System.Byte")]
    public void A_faulty_text_is_logged_and_gives_nothing(string text, string typeName)
    {
        Assert.Null(Serializer.Deserialize(text, typeName));
        AssertErrors($"is not a {typeName}");
    }

    [Fact]
    public void An_unknown_type_gives_the_empty_text()
    {
        Assert.Equal(("", ""), (Serializer.Serialize(new List<int>()), Serializer.Deserialize("1", "System.IO.File")));
        Assert.Null(XType.Value(new List<int>()));
        AssertErrors("Can not Serialize System.Collections.Generic.List", "Can not Deserialize System.IO.File");
    }

    [Theory]
    [InlineData("next", 1, 5, "(b c) a d")]
    [InlineData("next", 2, 3, "a d (b c)")]
    [InlineData("next", 3, 4, "a (c b) d")]
    [InlineData("next", 4, 4, "a (b c) d")]
    [InlineData("next", 7, 7, "a (b c) d")]
    [InlineData("previous", 5, 4, "(b c) a d")]
    [InlineData("previous", 6, 2, "a d (b c)")]
    [InlineData("previous", 3, 3, "a (b c) d")]
    [InlineData("previous", 7, 7, "a (b c) d")]
    public void A_child_moves_among_its_siblings(string direction, int from, int to, string outline)
    {
        XType array = Sample();
        Assert.Equal((to, outline), (direction == "next" ? array.MoveNext(from) : array.MovePrevious(from), Outline(array)));
    }

    [Fact]
    public void An_array_stays_well_formed_and_apart_from_its_clone()
    {
        XType array = Sample(), clone = (XType)array.Clone();
        array.RemoveAt(0);
        array.RemoveAt(array.endIndex);
        array.Insert(0, XType.Value(1));
        array.Insert(8, XType.Value(1));
        Assert.Equal((-1, -1), (array.Add(null), XType.Value(1)!.Add(array)));
        AssertErrors("Invalid index 0", "Invalid index 7", "Invalid index 0", "Invalid index 8", "Invalid XType", "Value can not Add");

        array.RemoveAt(5);
        Assert.True(array.View(1).Update(XType.Value("e", "five")));
        Assert.Equal(("e d", "five", "outer"), (Outline(array), array.View(1).value, array.name));
        Assert.Equal(("a (b c) d", 1f), (Outline(clone), clone.View(1).value));
    }

    [Fact]
    public void An_element_takes_only_what_suits_its_kind()
    {
        var dish = new SceneObject();
        XType number = XType.Value(1)!, text = XType.Value("a")!, reference = XType.Value(dish)!;
        number.value = dish;
        number.value = null;
        reference.value = 1;
        text.value = null;
        XType.Array().value = 1;

        AssertErrors("EngineObject can not set to Value", "Can not set null to value type", "Int32 can not set to EngineObject", "Array can not set value");
        Assert.Equal([1, "", dish], new[] { number.value, text.value, reference.value });
    }

    [Fact]
    public void Stored_values_read_back_and_a_missing_end_marker_ends_the_walk()
    {
        Load("""
            - name: Holder
              components:
                - VariableHolder:
                    broken: {type: Array, xValueList: [{valueType: ArrayBegin}, {valueType: ArrayBegin}, {valueType: Value, _name: a}]}
                    variables:
                      - {_symbol: Value, int_param: 1, str_param: "1\t2\t", str_param1: Torvik.Engine.dll, str_param2: Torvik.Engine.Vector2}
                      - {_symbol: Value, int_param: 2, uObject: .}
                      - {_symbol: Value}
            """);
        var holder = Find<VariableHolder>("Holder");
        Assert.Equal("(a)", Outline(holder.broken!));
        Assert.Equal([new Vector2(1, 2), holder.gameObject, null], holder.variables.Select(variable => variable.GetValue()));
        AssertErrors("Unknown variable type");

        // Equality is the identity of the values, and a clone decodes its own.
        Assert.Equal([false, true], holder.variables[..2].Select(variable => variable.Equals((LuaVariable)variable.Clone())));
        LuaVariable.CreateArray("items", out LuaVariable begin, out LuaVariable end);
        Assert.True(begin.isArrayBegin && end.isArrayEnd && !end.isEngineObject && end.name == "items");
    }
}

public sealed class VariableHolder : Component
{
    public XType? broken;
    public LuaVariable[] variables = [];
}
