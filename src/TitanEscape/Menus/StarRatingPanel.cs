/*
 * Each star button calls Rate with its number, which recolours all five stars, opens the rating
 * link for high scores and reveals the submit button; onSubmit then hides the panel.
 */
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.Privacy;

namespace TitanEscape.Menus;

/// <summary>Five stars: the chosen one and those before it turn green; four or five stars open the store page.</summary>
public sealed class StarRatingPanel : Behaviour
{
    public static readonly Color Lit = Color.Green;
    public static readonly Color Unlit = Color.White;

    public GameObject? Rating;
    public GameObject? submit;
    public GameObject? btn1;
    public GameObject? btn2;
    public GameObject? btn3;
    public GameObject? btn4;
    public GameObject? btn5;

    public void onRate1() => Rate(1);
    public void onRate2() => Rate(2);
    public void onRate3() => Rate(3);
    public void onRate4() => Rate(4);
    public void onRate5() => Rate(5);

    public void onSubmit()
    {
        if (Rating) Rating!.SetActive(false);
    }

    /// <summary>
    /// Every star is repainted on each call, so a lower second choice clears the extra ones: 5 then
    /// 2 leaves stars 1 and 2 lit. The link opens on the press itself, before submit.
    /// </summary>
    private void Rate(int stars)
    {
        GameObject?[] buttons = [btn1, btn2, btn3, btn4, btn5];
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i]?.GetComponent<Image>() is { } image) image.Color = i < stars ? Lit : Unlit;
        if (stars >= 4) AGameUtils.rateUsLink();
        if (submit) submit!.SetActive(true);
    }
}
