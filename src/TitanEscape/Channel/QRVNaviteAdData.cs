namespace TitanEscape.Channel;

/// <summary>
/// A native-ad message from the host, read as JSON (member names as written; a missing member keeps its
/// default). Only the first ad of <see cref="adList"/> is shown, and only when <see cref="code"/> is 200.
/// </summary>
public sealed class QRVNaviteAdData
{
    /// <summary>The code of a record that carries an ad.</summary>
    public const int Success = 200;

    public List<QRVNaviteAdItem>? adList { get; set; }
    public int code { get; set; }
    public QRVADConfig? config { get; set; }
    public QRVIconAd? icon { get; set; }
}
