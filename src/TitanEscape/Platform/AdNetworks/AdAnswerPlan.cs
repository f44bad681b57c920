namespace TitanEscape.Platform.AdNetworks;

/// <summary>
/// What each stand-in network answers: one answer for all, and answers of single networks over it. Its text
/// form is the <c>--ad-networks</c> option: <c>failed</c>, <c>loaded,chartboost=failed</c>, <c>applovin=closed</c>.
/// </summary>
public sealed record AdAnswerPlan(AdAnswer Default, IReadOnlyDictionary<string, AdAnswer> Networks)
{
    /// <summary>Every network fills and plays to the end.</summary>
    public static AdAnswerPlan AllLoaded { get; } = Of(AdAnswer.Loaded);

    public static AdAnswerPlan Of(AdAnswer answer) => new(answer, new Dictionary<string, AdAnswer>(StringComparer.OrdinalIgnoreCase));

    /// <summary>The answer of one network (its own, else the default).</summary>
    public AdAnswer For(string network) => Networks.TryGetValue(network, out var a) ? a : Default;

    /// <summary>The same plan with one network's answer set.</summary>
    public AdAnswerPlan With(string network, AdAnswer answer)
    {
        var networks = new Dictionary<string, AdAnswer>(Networks, StringComparer.OrdinalIgnoreCase) { [network] = answer };
        return this with { Networks = networks };
    }

    /// <summary>Reads the text form; false with a reason for an unknown network or answer, or an empty item.</summary>
    public static bool TryParse(string text, out AdAnswerPlan plan, out string error)
    {
        plan = AllLoaded;
        error = "";
        var items = (text ?? "").Split(',', StringSplitOptions.TrimEntries);
        foreach (var item in items)
        {
            var eq = item.IndexOf('=', StringComparison.Ordinal);
            var answerText = eq < 0 ? item : item[(eq + 1)..].Trim();
            if (!TryAnswer(answerText, out var answer))
            {
                error = $"'{answerText}' is not an answer: use loaded, closed or failed (e.g. failed,chartboost=loaded)";
                return false;
            }
            if (eq < 0)
            {
                plan = plan with { Default = answer };
                continue;
            }
            var network = AdNetworkNames.All.FirstOrDefault(n => string.Equals(n, item[..eq].Trim(), StringComparison.OrdinalIgnoreCase));
            if (network is null)
            {
                error = $"'{item[..eq].Trim()}' is not an ad network: the networks are {string.Join(", ", AdNetworkNames.All)}";
                return false;
            }
            plan = plan.With(network, answer);
        }
        return true;
    }

    private static bool TryAnswer(string text, out AdAnswer answer)
    {
        answer = AdAnswer.Loaded;
        foreach (var value in Enum.GetValues<AdAnswer>())
            if (string.Equals(value.ToString(), text, StringComparison.OrdinalIgnoreCase)) { answer = value; return true; }
        return false;
    }

    public override string ToString() =>
        string.Join(",", new[] { Default.ToString().ToLowerInvariant() }.Concat(Networks.OrderBy(n => n.Key, StringComparer.Ordinal).Select(n => $"{n.Key.ToLowerInvariant()}={n.Value.ToString().ToLowerInvariant()}")));
}
