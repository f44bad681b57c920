/*
 * Covers turning records into JSON and back through JsonRecords, including public fields, defaults
 * and failures. The Try methods report a reason, while on the same input FromJson returns null and
 * ToJson throws.
 */
using TitanEscape.Engine.Services;

namespace TitanEscape.Tests.Services;

public sealed class JsonRecordsTests
{
    /// <summary>
    /// The initial values matter: the tests tell a member missing from the text by its default
    /// surviving.
    /// </summary>
    public sealed class SaveRecord
    {
        public int level = 3;
        public string hero = "Titan";
        public List<int> stars = [];
        public float Volume { get; set; } = 0.5f;
    }

    [Fact]
    public void Fields_and_properties_round_trip()
    {
        var value = new SaveRecord { level = 9, hero = "巨人", stars = [1, 2, 3], Volume = 0.25f };

        string json = JsonRecords.ToJson(value);

        // The exact text fixes the order, with the property ahead of the fields, and keeps
        // non-ASCII letters unescaped.
        Assert.Equal("{\"Volume\":0.25,\"level\":9,\"hero\":\"巨人\",\"stars\":[1,2,3]}", json);
        var back = JsonRecords.FromJson<SaveRecord>(json)!;
        Assert.Equal((9, "巨人", 0.25f), (back.level, back.hero, back.Volume));
        Assert.Equal([1, 2, 3], back.stars);
        Assert.Contains("\n", JsonRecords.ToJson(value, pretty: true));
    }

    [Fact]
    public void Missing_members_keep_defaults_and_unknown_members_are_ignored()
    {
        // Besides the unknown member, this text carries a comment and a trailing comma, and both
        // must be tolerated.
        Assert.True(JsonRecords.TryFromJson<SaveRecord>("{\"level\":4, \"extra\":{\"x\":[1]}, /* note */ }", out var value, out var error));
        Assert.Null(error);
        Assert.Equal(4, value.level);
        Assert.Equal("Titan", value.hero);
        Assert.Equal(0.5f, value.Volume);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("null")]
    [InlineData("{\"level\":")]
    [InlineData("{\"level\":\"high\"}")]
    [InlineData("[1,2]")]
    public void Bad_text_gives_false_and_a_reason_instead_of_throwing(string? json)
    {
        // The literal text null is valid JSON but counts as a failure, so success guarantees a
        // value.
        Assert.False(JsonRecords.TryFromJson<SaveRecord>(json, out var value, out var error));
        Assert.Null(value);
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.Null(JsonRecords.FromJson<SaveRecord>(json));
    }

    [Fact]
    public void Unwritable_values_fail_clearly()
    {
        var loop = new Node();
        // A node pointing at itself has no finite JSON form; the error must name its type.
        loop.next = loop;
        Assert.False(JsonRecords.TryToJson(loop, out _, out var error));
        Assert.Contains("Node", error);
        Assert.Throws<NotSupportedException>(() => JsonRecords.ToJson(loop));
    }

    public sealed class Node
    {
        public Node? next;
    }
}
