/*
 * Checks the readers and writers of the data formats (JSON, language pairs, binary row tables, CSV
 * and settings) along with a few small helpers. Input is mostly built inline, and each case packs
 * several edge conditions into one literal, so a change to a literal alters more than one
 * expectation. The row table goes through DataManager's registration and uses the two private
 * classes at the end, which define how a row is read and stored.
 */
using System.Text.Json.Nodes;

namespace Torvik.Tests;

public class FormatTests : HostTest
{
    [Fact]
    public void Json_getters_fall_back_on_the_wrong_kind_and_round_halves_to_even()
    {
        // The value of big is 2^53 + 1, which a double cannot hold, so GetLong must not pass
        // through one. Text is not parsed as a number, and an empty key gives the fallback
        // although the object has such an entry.
        JsonObject json = JsonExt.ParseObject("""{"text": "12", "a": 2.5, "b": 3.5, "big": 9007199254740993, "yes": true, "": 1, "list": [1]}""")!;

        Assert.Equal((-1, 2, 4, -1), (json.GetInt("text", -1), json.GetInt("a", -1), json.GetInt("b", -1), json.GetInt("", -1)));
        Assert.Equal((9007199254740993, 2.5f, "none"), (json.GetLong("big", 0), json.GetFloat("a", 0), json.GetString("a", "none")));
        Assert.Equal((true, false), (json.GetBoolean("yes", false), json.GetBoolean("a", false)));
        Assert.Equal((1, 0), (json.GetArray("list").Count, json.GetJson("list").Count));
        // A number of the right kind that is too large for an int throws instead of giving the
        // fallback.
        Assert.Throws<OverflowException>(() => json.GetInt("big", 0));
        Assert.All(["", "[1]", "{", """{"a": "\ud800"}"""], text => Assert.Null(JsonExt.ParseObject(text)));
    }

    [Fact]
    public void A_language_file_gives_its_pairs()
    {
        // The line c==d=e is split at its first equals sign and gives c the value =d=e. Pairs
        // without a key or a value are dropped, a later a replaces the earlier one, and a written
        // \n becomes a line break.
        var reader = new KVReader("\uFEFF// note=x\r\na=1\n\n\t b = x\\ny \nempty=\n=lone\nc==d=e\na=2");
        Assert.Equal(new Dictionary<string, string> { ["a"] = "2", ["b"] = "x\ny", ["c"] = "=d=e" }, reader.ReadDictionary());
    }

    [Fact]
    public void A_row_table_is_read_and_a_row_that_is_cut_off_is_logged()
    {
        using (var file = new BinaryWriter(File.Create(files["rows.bin"])))
        {
            // Strings are stored as a byte length followed by UTF-8, hence 2 before v1 and 6
            // before 面包. The closing 8 is the key of a second row that ends there, so reading its
            // text fails while row 7 survives.
            file.Write(2);
            file.Write("v1"u8);
            Array.ForEach([2, 3, 7, 6], file.Write);
            file.Write("面包"u8);
            file.Write(1.5f);
            file.Write(8);
        }

        DataManager.RegisterInfoManager<Goods, Good>(files["rows.bin"]);
        DataManager.RegisterInfoManager<Goods, Good>(files["rows.bin"]);
        Assert.Equal(("v1", "面包 1.5"), (DataManager.GetInfoMgr<Goods>()!.version, DataManager.GetInfo<Good>(7)!.label));
        Assert.Null(DataManager.GetInfo<Good>(8));
        AssertErrors("ArgumentOutOfRange", "Repeated register, info manager Goods");
    }

    [Fact]
    public void Csv_and_setting_lines_survive_a_round_trip()
    {
        var csv = new CSV();
        csv.FromString("a,,b\r\n\r\nc");
        csv.AddLine("d");
        // A line without elements is refused with an error and adds no line break to the text.
        csv.AddLine([]);
        Assert.Equal("a,,b\r\n\r\nc\r\nd", csv.ToString());
        AssertErrors("Invalid elements");

        var writer = new YamlWriter("a: 1 # one\nb: TRUE");
        writer.Set("a", "0.5");
        // The var pattern always matches and only names the parsed object, so the default branch
        // is never taken.
        Assert.Equal((0.5f, true), new Yaml(writer.Export()) is var read ? (read.GetFloat("a", 0), read.GetBool("b", false)) : default);
    }

    [Fact]
    public void The_small_helpers_keep_their_promises()
    {
        var list = new QList(16);
        Array.ForEach([3, 1, 2], item => list.Add(item));
        // Assigning Count removes nothing, and Capacity reads 3 although 16 was passed to the
        // constructor.
        list.Count = 1;
        Assert.Equal((3, 3), (list.Count, list.Capacity));
        Assert.Equal((0, 6), (new QBytes((string?)null).length, new QBytes("面包").length));

        // The angle limit is inclusive: perpendicular vectors pass at 90 and fail at 89. Vectors
        // of unequal length fail whatever their angle, as the third case shows.
        Assert.True(Geometry3D.CompareVectors(Vector3.right, Vector3.up, 90));
        Assert.False(Geometry3D.CompareVectors(Vector3.right, Vector3.up, 89));
        Assert.False(Geometry3D.CompareVectors(Vector3.right, Vector3.right * 2, 90));

        Assert.Equal(typeof(QList), AssemblyHelper.GetTypeByModule("Torvik.Host.dll", "torvik.qlist"));
        Assert.Equal(ErrorCode.None, AssemblyHelper.GetDefaultValue("Torvik.ErrorCode"));
        Assert.Empty(AssemblyHelper.LoadAssemblyTypes("Nowhere"));
    }

    private sealed class Good : RowInfo
    {
        public string? label;

        /// <summary>
        /// The reads run from left to right and must match the order in which the test writes the
        /// fields.
        /// </summary>
        public override void LoadData(RowReader br) => (key, label) = (br.ReadInt(), $"{br.ReadString()} {br.ReadFloat()}");
    }

    private sealed class Goods : DataInfoManager
    {
        protected override void InsertData<T>(T data) => dataMap[data.key] = data;
    }
}
