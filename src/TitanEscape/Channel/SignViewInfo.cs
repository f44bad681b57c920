using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.UI;

namespace TitanEscape.Channel;

/// <summary>
/// The seven-day sign-in calendar. It starts on the day it is first opened and covers that day and the six
/// after it: today's tile can be signed, an earlier unsigned day can be made up, later days are locked. Once
/// all seven are signed, the next opening that is not on the seventh day's date starts a fresh week. Every
/// sign-in raises <see cref="m_Action"/> with the day (1 … 7) and whether it was today's; what that pays is
/// the listeners' business. With <see cref="ShowOncePerDay"/> it opens on its own the first time a day it can
/// offer a tile to sign.
/// </summary>
public sealed class SignViewInfo : UIManagerQRV
{
    public const string OperationName = nameof(SignIn);

    public GameObject? GroupView;
    public Image? MaskBg;
    public GameObject? ViewBg;
    public Text? Title;
    public Button? CloseBtn;
    public GameObject? SignInMain;
    public GameObject? TopSixGroup;
    public GameObject? FinalGroup;
    public SignInItem? TopSixItem;
    public SignInItem? FinalItem;
    public string SetSignTitle = "签到领好礼";
    public string SetSignTitleEN = "Sign in and receive gifts";
    public List<SignInData> customList = new(SignInStore.Days);
    public UiEvent<(int Day, bool IsToday)> m_Action = new();
    public List<SignInDate> SignDateList = new();
    public int SignNum;

    /// <summary>Opens the calendar on its own once a day, when a tile can be signed.</summary>
    public bool ShowOncePerDay;

    private readonly List<SignInItem> _items = new();
    private DateOnly _loadedOn;
    private bool _built;

    /// <summary>Raised once the day tiles exist (at the panel's first activation).</summary>
    public event Action<IReadOnlyList<SignInItem>>? TilesBuilt;

    /// <summary>The day tiles, day 1 first (empty until the panel's first activation).</summary>
    public IReadOnlyList<SignInItem> Items => _items;

    /// <summary>True when a tile can be signed now.</summary>
    public bool CanSign => _items.Any(i => i.isClick);

    protected override void Start()
    {
        EnsureBuilt();
        if (ShowOncePerDay && Prefs.GetString(SavedKeys.SignInShown) != SignInDate.Write(Time.Today) && CanSign) Show();
    }

    /// <summary>Opens the calendar (bound to the main menu's button); a calendar loaded on an earlier date is read again first.</summary>
    public void Show()
    {
        if (!EnsureBuilt() && _loadedOn != Time.Today)
        {
            LoadCalendar();
            ApplyTiles();
        }
        Prefs.SetString(SavedKeys.SignInShown, SignInDate.Write(Time.Today));
        Show(Jtran.Zoom);
    }

    public void Hide() => Hide(Jtran.Zoom);

    /// <summary>Opens the calendar of the loaded scenes, for any button that offers it; false when no scene has one.</summary>
    public static bool Open()
    {
        if (GameObject.FindObjectOfType<SignViewInfo>(includeInactive: true) is not { } view) return false;
        view.Show();
        return true;
    }

    /// <summary>True when <paramref name="text"/> reads as a date and that date is today.</summary>
    public static bool IsToday(string? text)
    {
        var today = Time.Today;
        return SignInDate.TryRead(text, today, out var date) && date == today;
    }

    /// <summary>
    /// Signs day <paramref name="day"/> (1 … 7), the press of its tile. A day that is signed already, or cannot be
    /// signed yet, is refused: a second press raises nothing and pays nothing.
    /// </summary>
    public void SignIn(int day)
    {
        int i = day - 1;
        if (i < 0 || i >= _items.Count || i >= SignDateList.Count)
        {
            Debug.LogWarning($"Sign-in: there is no day {day}");
            return;
        }
        var item = _items[i];
        var record = SignDateList[i];
        if (record.sign || !item.isClick)
        {
            Debug.Log($"Sign-in: day {day} " + (record.sign ? "is signed already" : "cannot be signed yet"));
            return;
        }
        Debug.Log("点击了？？？？？");
        item.isSignIn = true;
        item.isClick = false;
        record.sign = true;
        m_Action.Invoke((day, item.isNow));
        Debug.Log("保存成功？" + SignInStore.Save(SignDateList));
    }

    // The first activation's work, done at most once (a button may open the calendar before its Start ran). True when done now.
    private bool EnsureBuilt()
    {
        if (_built) return false;
        _built = true;
        FitScaler();
        Init(GroupView, MaskBg);
        if (Title) Title!.Value = SetSignTitle + " · " + SetSignTitleEN;
        LoadCalendar();
        BuildTiles();
        return true;
    }

    private void FitScaler()
    {
        if (GetComponentInParent<CanvasScaler>() is not { } scaler) return;
        scaler.UiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        OrientationScaling.Fit(scaler, UiSystem.Current.ScreenSize);
    }

    private void LoadCalendar()
    {
        var today = Time.Today;
        _loadedOn = today;
        SignNum = 0;
        SignDateList = SignInStore.Read(today);
        if (SignDateList.Count == 0)
        {
            SignDateList = Enumerable.Range(0, SignInStore.Days).Select(d => new SignInDate(today.AddDays(d))).ToList();
            SignInStore.Save(SignDateList);
            return;
        }
        if (SignDateList.Count(d => d.sign) != SignInStore.Days || IsToday(SignDateList[^1].dateVal))
        {
            // Calendar days, not elapsed time: a daylight-saving change must not cost the player a day.
            SignInDate.TryRead(SignDateList[0].dateVal, today, out var first);
            SignNum = today.DayNumber - first.DayNumber;
            return;
        }
        SignInStore.Save(new List<SignInDate>());
        LoadCalendar();
    }

    private void BuildTiles()
    {
        for (int i = 0; i < SignInStore.Days; i++)
        {
            bool final = i == SignInStore.Days - 1;
            var template = final ? FinalItem : TopSixItem;
            var group = final ? FinalGroup : TopSixGroup;
            if (!template || !group)
            {
                Debug.LogError($"SignViewInfo needs {(final ? "FinalItem and FinalGroup" : "TopSixItem and TopSixGroup")} to build day {i + 1}");
                return;
            }
            var copy = Instantiate(template!.GameObject, group!.Transform);
            copy.Name = OperationName + "(" + (i + 1) + ")";
            copy.SetActive(true);
            copy.Transform.LocalScale = Vector3.One; // where it sits is the group's layout
            var item = copy.GetComponent<SignInItem>()!;
            item.index = i + 1;
            if (i < customList.Count && customList[i] is { } custom)
            {
                item.Bg = custom.Bg ?? item.Bg;
                if (custom.BgColor != Color.Clear) item.BgColor = custom.BgColor;
                item.num = custom.Num;
            }
            if (copy.GetComponent<Button>() is { } button)
            {
                int day = i + 1;
                button.Shortcut = KeyCode.Alpha1 + i;
                button.OnClick.AddListener(OperationName + "(" + day + ")", () => SignIn(day));
            }
            _items.Add(item);
        }
        ApplyTiles();
        TilesBuilt?.Invoke(_items);
    }

    private void ApplyTiles()
    {
        for (int i = 0; i < _items.Count && i < SignDateList.Count; i++)
        {
            var item = _items[i];
            var record = SignDateList[i];
            item.isSignIn = record.sign;
            item.isNow = false;
            item.isClick = false;
            item.isRepair = false;
            if (i > SignNum) continue;
            Debug.Log("当前编号：" + i);
            item.isNow = IsToday(record.dateVal);
            if (!record.sign) item.isClick = true;
        }
    }
}
