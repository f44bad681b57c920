using System.Collections;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Scheduling;
using TitanEscape.Engine.UI;
using TitanEscape.Platform;

namespace TitanEscape.Channel;

/// <summary>
/// A channel build's first-scene loader: asks the host for asset-bundle paths, loads each through our
/// bundle cache with a progress fill, then opens <see cref="sceneName"/>.
/// </summary>
public sealed class LoadFromFileExample : Behaviour
{
    public List<string> PathArr = new();
    public string sceneName = "";
    public Image? LodingImage;

    private Routine? _fill;

    protected override void Start()
    {
        Debug.Log("加载AB包");
        ClientIdeSystem.Control(ClientIde.ABPath, (List<string> paths) =>
        {
            if (paths.Count == 0 || !this) return;
            PathArr = paths;
            StartCoroutine(LoadAll());
        });
    }

    private IEnumerator LoadAll()
    {
        var cache = AssetBundleCache.Current;
        yield return new WaitUntil(() => cache.Ready);
        int n = PathArr.Count;
        for (int k = 1; k <= n; k++)
        {
            StopCoroutine(_fill);
            _fill = StartCoroutine(Fill(k / (float)n));
            var path = PathArr[k - 1];
            if (string.IsNullOrEmpty(path)) continue;
            if (!cache.Ready)
            {
                Debug.Log("加载失败");
                continue;
            }
            var request = cache.LoadFromCacheOrDownload(path, 1);
            yield return request;
            if (request.Error is { } error) Debug.Log(error);
        }
        Debug.Log("AB包加载完成");
        SceneManager.LoadScene(sceneName);
    }

    /// <summary>Restarts the fill at 0 and raises it by 0.05 every 0.01 s until it passes <paramref name="target"/>.</summary>
    private IEnumerator Fill(float target)
    {
        if (LodingImage is null) yield break;
        float amount = 0f;
        LodingImage.FillAmount = 0f;
        while (amount <= target)
        {
            yield return new WaitForSeconds(0.01f);
            amount += 0.05f;
            LodingImage.FillAmount = amount;
        }
    }
}
