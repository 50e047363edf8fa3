/*
 * Pins down how JsonUtility maps JSON to the fields of plain classes: which fields take part, what
 * absent or null keys do, which values are refused and with what path, and what the writer puts
 * out. Sample, Inner, Base and WithPrivate are the targets. Their fields mostly start from values
 * other than zero, so a field left alone can be told from one that was reset.
 */
namespace Ledgecat.Engine.Tests.Json;

public class JsonUtilityTests
{
    public enum Mode { Off = 0, On = 1 }

    public class Inner
    {
        public int level = 3;
        public string label = "inner";
    }

    public class Sample
    {
        public bool flag = true;
        public int count = 7;
        public long big;
        public float ratio = 0.5f;
        public double precise;
        public string text = "default";
        public string[] names = [];
        public List<int> numbers = [];
        public Mode mode;
        public Inner inner = new();
        public Inner[] inners = [];
        /// <summary>
        /// This field and the static one below must be left alone even when the JSON has keys with
        /// their names.
        /// </summary>
        [NonSerialized] public int skipped = 11;
        public static int Shared = 5;
    }

    [Fact]
    public void Keys_map_by_exact_name_and_absent_keys_keep_their_defaults()
    {
        // Besides good values, the text holds a key in the wrong case, an unknown key with nested
        // content to skip, and keys for the two excluded fields.
        var s = JsonUtility.FromJson<Sample>("""
            {"count": 42, "Flag": false, "text": "hi", "names": ["a", "b"], "numbers": [1, 2],
             "mode": 1, "inner": {"level": 9}, "inners": [{"label": "x"}], "unknown": {"deep": [1, {"k": null}]},
             "skipped": 99, "Shared": 1, "precise": 1e-3, "big": 9007199254740993}
            """);
        Assert.True(s.flag); // "Flag" is not "flag"
        Assert.Equal(42, s.count);
        Assert.Equal(0.5f, s.ratio);
        Assert.Equal("hi", s.text);
        Assert.Equal(["a", "b"], s.names);
        Assert.Equal([1, 2], s.numbers);
        Assert.Equal(Mode.On, s.mode);
        // A partly given object keeps its other defaults: level is read as 9 while label stays
        // "inner". The same goes for a new array element, whose level stays 3.
        Assert.Equal((9, "inner"), (s.inner.level, s.inner.label));
        Assert.Equal((3, "x"), (s.inners[0].level, s.inners[0].label));
        Assert.Equal(11, s.skipped);
        Assert.Equal(5, Sample.Shared);
        Assert.Equal(0.001, s.precise);
        // The number is 2^53 + 1, which a double cannot hold; reading it by way of double would
        // give 9007199254740992.
        Assert.Equal(9007199254740993L, s.big);
    }

    /// <summary>
    /// The integer cases cover a fraction, a number just past int.MaxValue (2147483647) and one far
    /// outside it; 1e300 is also too large for a float. Null is refused for a number, and a bad
    /// array element is named by its index, as in names[1].
    /// </summary>
    [Theory]
    [InlineData("""{"flag": 1}""", "flag")]
    [InlineData("""{"flag": "true"}""", "flag")]
    [InlineData("""{"count": true}""", "count")]
    [InlineData("""{"count": 1.5}""", "count")]
    [InlineData("""{"count": 1e300}""", "count")]
    [InlineData("""{"count": 2147483648}""", "count")]
    [InlineData("""{"count": "7"}""", "count")]
    [InlineData("""{"count": null}""", "count")]
    [InlineData("""{"text": 5}""", "text")]
    [InlineData("""{"names": "a"}""", "names")]
    [InlineData("""{"names": ["a", 2]}""", "names[1]")]
    [InlineData("""{"inner": [1]}""", "inner")]
    [InlineData("""{"ratio": 1e300}""", "ratio")]
    public void A_wrong_type_names_the_key_and_throws(string json, string where)
    {
        var e = Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<Sample>(json));
        Assert.Contains("$." + where, e.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"count": 1""")]
    [InlineData("""{"count": 1,}""")]
    [InlineData("[1, 2]")]
    [InlineData("42")]
    [InlineData("null")]
    public void Text_that_is_not_a_JSON_object_throws(string json)
    {
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<Sample>(json));
        // TryFromJson must refuse the same texts without throwing, giving a null result and a
        // non-empty error.
        Assert.False(JsonUtility.TryFromJson<Sample>(json, out var result, out var error));
        Assert.Null(result);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Whole_numbers_with_a_fraction_or_exponent_fit_integer_fields_and_nulls_empty_references()
    {
        // What counts is the value, not the notation: 6e1 and 60.0 are both the whole number 60.
        // Null never reaches the fields: text becomes "", names becomes empty, and inner is still
        // an object with level 3.
        var s = JsonUtility.FromJson<Sample>("""{"count": 6e1, "big": 60.0, "text": null, "names": null, "inner": null, "numbers": [3]}""");
        Assert.Equal((60, 60L), (s.count, s.big));
        Assert.Equal("", s.text);
        Assert.Empty(s.names);
        Assert.Equal(3, s.inner.level);
    }

    [Fact]
    public void Nesting_beyond_the_depth_limit_is_refused()
    {
        // The arrays sit under an unknown key, so the depth limit has to hold even for content
        // that no field receives.
        string deep = """{"unknown": """ + new string('[', JsonUtility.MaxDepth + 1) + new string(']', JsonUtility.MaxDepth + 1) + "}";
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<Sample>(deep));
    }

    [Fact]
    public void Written_records_read_back_the_same()
    {
        var s = new Sample { flag = false, count = -3, text = "q\"uote", names = ["x"], numbers = [4], mode = Mode.On, ratio = 0.1f };
        s.inner.level = 8;
        var json = JsonUtility.ToJson(s, prettyPrint: true);
        Assert.DoesNotContain("skipped", json);
        var back = JsonUtility.FromJson<Sample>(json);
        // Comparing texts covers the written fields at once but would miss one that the writer
        // drops both times, so the next line checks values as well.
        Assert.Equal(JsonUtility.ToJson(s), JsonUtility.ToJson(back));
        Assert.Equal((false, -3, "q\"uote", 8, 0.1f), (back.flag, back.count, back.text, back.inner.level, back.ratio));
    }

    public class Base
    {
        public int fromBase = 1;
    }

    public class WithPrivate : Base
    {
        [SerializeField] private int _marked = 2;
        private int _hidden = 3;
        public int Marked => _marked;
        public int Hidden => _hidden;
    }

    [Fact]
    public void Marked_private_fields_and_base_fields_are_read_and_written_base_first()
    {
        // The base field comes last in the input yet first in the output, so the order follows the
        // classes and not the text. _hidden has no SerializeField mark and keeps its 3.
        var r = JsonUtility.FromJson<WithPrivate>("""{"_marked": 20, "_hidden": 30, "fromBase": 10}""");
        Assert.Equal((20, 3, 10), (r.Marked, r.Hidden, r.fromBase));
        Assert.Equal("""{"fromBase":10,"_marked":20}""", JsonUtility.ToJson(r));
    }

    [Fact]
    public void Overwrite_keeps_fields_whose_keys_are_absent()
    {
        var s = new Sample { count = 1, text = "kept" };
        // The existing object is filled in place: text stays "kept" instead of going back to the
        // class default.
        JsonUtility.FromJsonOverwrite("""{"count": 2}""", s);
        Assert.Equal((2, "kept"), (s.count, s.text));
    }
}
