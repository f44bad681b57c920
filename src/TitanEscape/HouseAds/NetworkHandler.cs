using System.Collections;
using TitanEscape.Engine;
using TitanEscape.Engine.Scheduling;
using TitanEscape.Engine.Services;

namespace TitanEscape.HouseAds;

/// <summary>
/// Fetches one document from the house-ad backend and reports it to its delegate behaviour, once. The
/// result routine runs on the delegate, so a delegate destroyed before the answer hears nothing.
/// </summary>
public sealed class NetworkHandler
{
    /// <summary>Text of a hosting error page; such a page counts as a missing document.</summary>
    public const string SiteInfoMarker = "site-info";

    public const string NoAdFileFound = "No Ad File Found";

    public string url;
    public string package = "";
    public WRBNetworkHandlerDelegate? networkDelegate;

    public NetworkHandler(WRBNetworkHandlerDelegate monoBehaviour)
    {
        url = "";
        networkDelegate = monoBehaviour;
    }

    /// <summary>Leaves <see cref="url"/> as it is; the backend address is per-game configuration.</summary>
    public void seturl() { }

    /// <summary>Starts the fetch when the network is reachable; the value itself is not kept.</summary>
    public string Package
    {
        set
        {
            if (UtilsWrbSdk.isInternetConnected()) SendRequest();
            else Debug.Log("Internet Not Available...");
        }
    }

    public void SendRequest()
    {
        var request = WebRequest.GetText(url);
        UtilsWrbSdk.Log("URL is: " + url);
        if (networkDelegate is { } d && d) d.StartCoroutine(WaitForRequest(request));
    }

    public IEnumerator WaitForRequest(WebRequest request)
    {
        yield return UntilDone(request);
        var target = networkDelegate;
        if (target is null || !target) yield break;
        if (request.Error is { } error)
        {
            UtilsWrbSdk.Log("WWW Error: " + error);
            target.NetworkCallFailure(error);
        }
        else
        {
            var text = request.Text ?? "";
            if (text.Contains(SiteInfoMarker, StringComparison.Ordinal))
            {
                UtilsWrbSdk.Log("URL is: " + url);
                target.NetworkCallFailure(NoAdFileFound);
            }
            else
            {
                UtilsWrbSdk.Log("WWW Ok!: " + text);
                target.NetworkCallSuccess(text);
            }
        }
        networkDelegate = null;
    }

    /// <summary>Waits for the operation; like any answer from outside, it is taken on a later frame, never at once.</summary>
    public static IEnumerator UntilDone(IAsyncOperation operation)
    {
        yield return operation;
    }
}
