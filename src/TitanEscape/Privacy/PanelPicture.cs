using System.Collections;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;

namespace TitanEscape.Privacy;

/// <summary>
/// The picture loader of the consent and privacy panels: fetches a per-game JPEG and dresses a panel's canvas
/// image with it, then runs the panel's after-loading step. A file that is missing or does not decode logs one
/// line beginning "filenotfound" and leaves the panel as the scene made it: not dressed, not shown.
/// </summary>
public static class PanelPicture
{
    /// <summary>A routine for the owning behaviour; <paramref name="loaded"/> also receives the sprite.</summary>
    public static IEnumerator Load(string url, GameObject? panel, Action? afterLoading = null, Action<Sprite>? loaded = null)
    {
        var request = WebRequest.GetTexture(url);
        yield return request;
        if (request.Error is { } error)
        {
            // A decoding error does not name the file; the line should.
            var file = Uri.UnescapeDataString(new Uri(url).LocalPath);
            Debug.Log("filenotfound" + error + (error.Contains(file, StringComparison.Ordinal) ? "" : " (" + file + ")"));
            yield break;
        }
        if (panel is null || !panel || panel.GetComponent<Image>() is not { } image) yield break;
        image.Enabled = true;
        var sprite = Sprite.FromImage(request.Texture!, name: System.IO.Path.GetFileName(new Uri(url).LocalPath));
        image.Sprite = sprite;
        loaded?.Invoke(sprite);
        afterLoading?.Invoke();
    }
}
