using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.Options;

namespace TitanEscape.Combat;

/// <summary>
/// The flight stamina bar: drains while the fly button is held, refills when it is released, and at a low bar
/// lands the hero and shows the stamina message for 3 s. The rates are per frame (the game targets 60 fps); frames
/// of a stopped clock do not count.
/// </summary>
public sealed class Stamina_Controls : Behaviour
{
    public Image? player_stamina;
    public GameObject? staminatext;
    public float decrease_stamina_rate;
    public bool change_staminarate;
    public Animator? anim;
    /// <summary>The hero's body shape, the nearest thing to a character controller here; not used otherwise.</summary>
    public Collider? controller;

    protected override void Start()
    {
        if (player_stamina is not null) player_stamina.FillAmount = 1f;
        decrease_stamina_rate = 0.1f;
        change_staminarate = true;
        anim = GetComponent<Animator>();
        controller = GetComponent<Collider>();
    }

    protected override void Update()
    {
        // The rates are per frame, so a stopped clock (pause, the Play panel) must skip the frame.
        if (player_stamina is null || Time.DeltaTime <= 0f) return;
        float fill = player_stamina.FillAmount;
        if (fill < 0f || fill > 1f) return;
        float steps = FrameSteps.ThisFrame; // per frame at 60 a second, whatever the frame cap
        if (change_staminarate)
        {
            player_stamina.FillAmount = fill + 0.03f * steps;
            return;
        }
        player_stamina.FillAmount = fill - 0.005f * steps;
        if (player_stamina.FillAmount <= 0.1f) endstaminadecreasing_effects();
    }

    public void set_stamina_order(bool setstamina) => change_staminarate = setstamina;

    public bool get_staminarate() => change_staminarate;

    public void endstaminadecreasing_effects()
    {
        staminatext?.SetActive(true);
        GetComponent<FlyBehaviour>()?.flybtndown();
        change_staminarate = true;
        Invoke(nameof(off_staminatext), 3f);
    }

    public void off_staminatext() => staminatext?.SetActive(false);

    public void falseflyanim() => anim?.SetBool("flymode", false);
}
