/*
 * Checks how JsonNode writes, parses and converts values, since saved documents depend on it.
 * Parsing is lenient about spaces, bare words and repeated keys, where the last value wins in the
 * first place, but broken structure has to end in a FormatException.
 */
using System.Globalization;
using Quarn.JsonSystem;

namespace Tests.Saving;

public sealed class JsonTests
{
    /// <summary>
    /// Fifteen digits cannot hold each double: 9007199254740993 is rounded once to 9007199254740992
    /// as a double and again to 9.00719925474099E+15 as text. Negative zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(999999999999999, "999999999999999")]
    [InlineData(1e15, "1E+15")]
    [InlineData(9007199254740993, "9.00719925474099E+15")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(0.00001, "1E-05")]
    [InlineData(-0.0, "0")]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    public void A_number_is_written_with_fifteen_digits_and_read_back_as_a_number(double number, string text)
    {
        Assert.Equal(text, new JsonNumber(number).ToString());
        Assert.Equal(text, Assert.IsType<JsonNumber>(JsonNode.Parse(text)).ToString());
    }

    [Theory]
    [InlineData(""" { "a" : [ 1 , { } , [ ] ] , "b" : "1" } """, """{"a":[1,{},[]],"b":"1"}""")]
    [InlineData("""[TRUE,False,nULL,word,"true"]""", """[true,false,null,"word","true"]""")]
    [InlineData("""{"a":1,"b":2,"a":3}""", """{"a":3,"b":2}""")]
    [InlineData("""["\u00e9\/\u0001"]""", """["é/\u0001"]""")]
    [InlineData("""["\ud800 \ud83d\ude00 \udc00"]""", """["\uD800 😀 \uDC00"]""")]
    [InlineData("", "\"\"")]
    public void Parsed_text_is_written_compactly(string text, string compact) =>
        Assert.Equal(compact, JsonNode.Parse(text).ToString());

    [Fact]
    public void Cut_off_unbalanced_and_bottomless_texts_are_refused()
    {
        const string Whole = """{"a":["b\n\u0041",1],"c":{}}""";
        // Takes each prefix from one character up to one short of the whole. The empty text is
        // left out because it parses to an empty string. The 100,000 brackets must be refused by
        // depth, since a stack overflow would end the test process.
        var cuts = Enumerable.Range(1, Whole.Length - 1).Select(length => Whole[..length]);
        Assert.All(
            [.. cuts, Whole + "}", "[1}", new string('[', 100_000)],
            text => Assert.Throws<FormatException>(() => JsonNode.Parse(text)));
    }

    [Theory, InlineData(10_000, true), InlineData(10_001, false)]
    public void A_big_integer_of_more_than_ten_thousand_digits_does_not_read(int digits, bool reads)
    {
        JsonNode text = " -" + new string('7', digits);

        Assert.Equal(reads, text.TryGetBigInt(out var value));
        Assert.Equal(reads ? digits + 1 : 1, value.ToString(CultureInfo.InvariantCulture).Length);
    }

    [Fact]
    public void Any_value_reads_as_any_kind()
    {
        // Text converts by the rules of the target kind: " 1e2 " is 100 as an int but 0 as a long
        // or decimal, while the sixteen digits stay exact as a long.
        JsonNode number = -2.75, numeric = " 1e2 ", digits = "9007199254740993", word = "word";

        Assert.Equal((-2, -2L, -2.75m, "-2.75"), (number.AsInt, number.AsLong, number.AsDecimal, number.AsText));
        Assert.Equal((100, 0L, 0m), (numeric.AsInt, numeric.AsLong, numeric.AsDecimal));
        Assert.Equal(9007199254740993, digits.AsLong);
        Assert.Equal((0, 0, false), (word.AsDouble, word.Count, word.Has("a")));
        Assert.Equal("null", new JsonObject { ["a"] = (string?)null }["a"].AsText);
        Assert.Throws<FormatException>(() => word.AsBigInt);
    }
}
