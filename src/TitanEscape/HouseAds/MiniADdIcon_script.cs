using System.Collections;
using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Scheduling;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.Platform;

namespace TitanEscape.HouseAds;

/// <summary>
/// The cross-promotion icon: a picture of another of our games that opens its store page when tapped, and
/// that its close button hides for 11 s. It can fetch icons (cache first, then the address), keep a copy per
/// package in the persistent data folder, and slide from the current icon to the next. Creation and
/// activation start nothing; <see cref="HouseIconRotation"/> drives the fetching and the slide.
/// </summary>
public sealed class MiniADdIcon_script : Behaviour
{
    /// <summary>Seconds a closed icon stays hidden (game clock).</summary>
    public const float HiddenSeconds = 11f;

    public bool switchadicon;
    public string url = "";
    public string miniicon_url = "";
    public string tempaddpackage = "";
    public Mesh? quadmesh;
    public string switchtempaddpackage = "";
    public string switchurl = "";
    public Sprite? tempaddsprite;
    public Sprite? switchtempaddsprite;
    public bool isNicon;
    public bool isTransicon;
    public GameObject? child;
    public float speed = 200f;
    public Vector3 startMarker;
    public Vector3 endMarker;
    public float journeyLength;
    public float startTime;
    public bool checktransition;

    // ---- buttons -----------------------------------------------------------------------------

    public void OnMiniaddicon() => Application.OpenURL(miniicon_url);

    public void OnCrossbtn()
    {
        if (!GameObject.ActiveInHierarchy) return;
        GameObject.SetActive(false);
        Invoke(nameof(OnthisObject), HiddenSeconds);
    }

    public void OnthisObject() => GameObject.SetActive(true);

    // ---- fetching ----------------------------------------------------------------------------

    /// <summary>Shows the current icon from the cache or from <see cref="url"/>; hides the widget when neither gives a picture.</summary>
    public IEnumerator GetAddPackage()
    {
        ImageData? picture = null;
        yield return IconLoader.Load(tempaddpackage, url, p => picture = p);
        if (picture is null)
        {
            Debug.Log("this run");
            GameObject.SetActive(false);
            yield break;
        }
        Show(picture);
    }

    /// <summary>Fills the cache for <see cref="tempaddpackage"/> from <see cref="url"/>, showing nothing.</summary>
    public IEnumerator Temp_atbackend_GetAddPackage()
    {
        if (IconLoader.HasFreshCopy(tempaddpackage)) yield break;
        ImageData? picture = null;
        yield return IconLoader.Load(tempaddpackage, url, p => picture = p);
        if (picture is null) Debug.Log("Internet not connected-- couldnot find icon");
    }

    /// <summary>Loads the next icon into <see cref="child"/>; then a switch asked for meanwhile happens.</summary>
    public IEnumerator temporaryload_icon()
    {
        ImageData? picture = null;
        yield return IconLoader.Load(switchtempaddpackage, switchurl, p => picture = p);
        if (picture is null) yield break;
        if (GetComponent<Image>() is not null)
        {
            switchtempaddsprite = Sprite.FromImage(picture, name: switchtempaddpackage);
            if (child?.GetComponent<Image>() is { } next) next.Sprite = switchtempaddsprite;
        }
        isNicon = true;
        if (isTransicon) switchicontransitionmanager();
    }

    // ---- the slide ---------------------------------------------------------------------------

    public void switchicontransitionmanager()
    {
        if (!switchadicon) return;
        if (isNicon)
        {
            checktransition = true;
            isTransicon = false;
            startTime = Time.UnscaledTime;
            journeyLength = Vector3.Distance(startMarker, endMarker);
        }
        else
        {
            isTransicon = true;
        }
    }

    public void do_transition()
    {
        // A slide with nowhere to go (start equals end) is over at once instead of dividing by zero.
        float fraction = journeyLength > 0f ? (Time.UnscaledTime - startTime) * speed / journeyLength : float.PositiveInfinity;
        Transform.LocalPosition = Vector3.Lerp(startMarker, endMarker, Math.Clamp(fraction, 0f, 1f));
        if (!(fraction > 1f)) return;
        checktransition = false;
        Transform.LocalPosition = startMarker;
        if (GetComponent<Image>() is { } own && child?.GetComponent<Image>() is { } next)
        {
            own.Sprite = next.Sprite;
            tempaddsprite = next.Sprite;
        }
        rearrangethings();
    }

    public void rearrangethings()
    {
        tempaddpackage = switchtempaddpackage;
        miniicon_url = StoreLink.Page(switchtempaddpackage);
        isNicon = false;
    }

    public IEnumerator CallswitchRoutine(float sec)
    {
        yield return new WaitForSecondsRealtime(sec);
        switchicontransitionmanager();
    }

    public IEnumerator CallManageRoutine(float sec)
    {
        yield return new WaitForSecondsRealtime(sec);
    }

    /// <summary>The package name in a picture address: the last path part without its extension ("…/a.b.c.png" → "a.b.c").</summary>
    public static string GetProductName(string s)
    {
        if (!s.Contains('/') || !s.Contains('.')) return s;
        var last = s[(s.LastIndexOf('/') + 1)..];
        int dot = last.LastIndexOf('.');
        return dot < 0 ? last : last[..dot];
    }

    // ---- steps -------------------------------------------------------------------------------

    private void Show(ImageData picture)
    {
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            if (quadmesh is not null) renderer.Mesh = quadmesh;
            renderer.Material ??= new Material(tempaddpackage);
            renderer.Material.Texture = picture;
            renderer.Material.Shader = Material.SpriteShader;
            return;
        }
        if (GetComponent<Image>() is { } image)
        {
            image.Enabled = true;
            tempaddsprite = Sprite.FromImage(picture, name: tempaddpackage);
            image.Sprite = tempaddsprite;
        }
    }
}
