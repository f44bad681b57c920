namespace TitanEscape.Channel;

/// <summary>One native ad: its id (echoed in every report), texts, picture addresses and creative kind.</summary>
public sealed class QRVNaviteAdItem
{
    public string? adId { get; set; }
    public string? title { get; set; }
    public string? desc { get; set; }
    public string? source { get; set; }
    public string? icon { get; set; }
    public List<string?>? imgUrlList { get; set; }
    public List<string?>? videoUrlList { get; set; }
    public List<string?>? videoRatio { get; set; }
    public string? logoUrl { get; set; }
    public string? clickBtnTxt { get; set; }
    public int creativeType { get; set; }
    public int interactionType { get; set; }

    /// <summary>The picture address at <paramref name="index"/>, or "" where the list is shorter or holds null.</summary>
    public string Picture(int index) => imgUrlList is { } list && index < list.Count ? list[index] ?? "" : "";

    /// <summary>How many picture addresses the ad gives.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int PictureCount => imgUrlList?.Count ?? 0;
}
