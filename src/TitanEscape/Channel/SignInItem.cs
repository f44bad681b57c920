using System.Globalization;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.UI;

namespace TitanEscape.Channel;

/// <summary>
/// One day tile of the sign-in calendar. Each property shows its state at once: today's or a normal
/// background, the tap hint ("点击签到" today, "点击补签" for a missed day), the done mark, and a lock on a day
/// that can be neither signed nor is signed yet. The tile's button (on the tile itself) is pressable exactly
/// while <see cref="isClick"/> is true.
/// </summary>
public sealed class SignInItem : Behaviour
{
    public const string TapHint = "点击", SignHint = "签到", RepairHint = "补签";

    public GameObject? ItemBg;
    public GameObject? ItemNowBg;
    public GameObject? ItemIcon;
    public GameObject? ItemTextGroup;
    public GameObject? ItemComIcon;
    public GameObject? ItemTigGroup;
    public Text? ItemTigText;
    public Text? ItemText;
    public GameObject? ItemComGroup;
    public Text? ItemNumText;

    /// <summary>Shown on a day that is neither signed nor pressable (a later day).</summary>
    public GameObject? ItemLockGroup;

    /// <summary>Shows <see cref="num"/> as cash ("$150") whatever the tile's state, so later days show what they pay.</summary>
    public Text? ItemCashText;

    public int _index;
    public int _num;
    public bool _isClick;
    public bool _isNow;
    public bool _isRepair;
    public bool _isSignIn;

    /// <summary>The sprite of <see cref="ItemBg"/>'s image; setting it also makes the image simple with its aspect kept.</summary>
    public Sprite? Bg
    {
        get => BgImage?.Sprite;
        set
        {
            if (BgImage is not { } image) return;
            image.Sprite = value;
            image.Type = ImageType.Simple;
            image.PreserveAspect = true;
        }
    }

    public Color BgColor
    {
        get => BgImage?.Color ?? Color.White;
        set { if (BgImage is { } image) image.Color = value; }
    }

    /// <summary>Day number 1 … 7; the label reads "第N天".</summary>
    public int index
    {
        get => _index;
        set
        {
            _index = value;
            if (ItemText) ItemText!.Value = "第" + value.ToString(CultureInfo.InvariantCulture) + "天";
        }
    }

    public int num
    {
        get => _num;
        set
        {
            _num = value;
            if (ItemNumText) ItemNumText!.Value = value.ToString(CultureInfo.InvariantCulture);
            if (ItemCashText) ItemCashText!.Value = "$" + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public bool isClick
    {
        get => _isClick;
        set
        {
            _isClick = value;
            SetActive(ItemTigGroup, value);
            SetActive(ItemNumText, value);
            if (GetComponent<Button>() is { } button) button.Interactable = value;
            ShowLock();
        }
    }

    public bool isNow
    {
        get => _isNow;
        set
        {
            _isNow = value;
            SetActive(ItemNowBg, value);
            SetActive(ItemBg, !value);
            if (ItemTigText) ItemTigText!.Value = TapHint + (value ? SignHint : RepairHint);
            _isRepair = !value;
        }
    }

    public bool isRepair
    {
        get => _isRepair;
        set => _isRepair = value;
    }

    public bool isSignIn
    {
        get => _isSignIn;
        set
        {
            _isSignIn = value;
            SetActive(ItemComGroup, value);
            SetActive(ItemTigGroup, !value);
            SetActive(ItemNumText, !value);
            ShowLock();
        }
    }

    public void openSingIn() => isSignIn = true;

    private Image? BgImage => ItemBg ? ItemBg!.GetComponent<Image>() : null;

    private void ShowLock() => SetActive(ItemLockGroup, !_isSignIn && !_isClick);

    private static void SetActive(GameObject? go, bool value) => LiveObjects.SetActive(go, value);

    private static void SetActive(Component? c, bool value)
    {
        if (c) c!.GameObject.SetActive(value);
    }
}
