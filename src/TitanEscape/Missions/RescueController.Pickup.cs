using System.Collections;
using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scheduling;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Missions;

// The pick-up routines started by arrivals: the boy, the window cleaner, the fire and the runner.
public sealed partial class RescueController
{
    /// <summary>The first arrival of missions 1, 2, 3 and 6: the pick-up (or, in mission 1, the fire) cut-scene.</summary>
    public IEnumerator showpickingscene()
    {
        switch (Mission)
        {
            case 2:
                return BoyPickUp();
            case 3:
                return CleanerPickUp();
            case 1:
                return FireBlocksTheDoor();
            case 6:
                return RunnerPickUp();
            default:
                return Nothing();
        }
    }

    /// <summary>The third arrival of mission 1: the hero goes in again and comes out with the last resident.</summary>
    public IEnumerator showpickingscene1()
    {
        if (Mission != 1) yield break;
        yield return FireCutscene();
        ShowHeroAt(At(Firerescue, 7));
        PointArrowAt(At(Firerescue, 7));
        GiveTheHeroBack();
        Hide(Firerescue, 2, 3);
        Show(Firerescue, 17, 15, 10);
        PointArrowAt(At(Firerescue, 10));
        SetCarrying(true);
        // The slow motion ends with the cut-scene (it used to run on at 0.7 until the end).
        Time.TimeScale = 1f;
    }

    // Mission 2: the boy goes over the edge of the bridge.
    private IEnumerator BoyPickUp() => CatchPickUp(Level1, "boyanim", untilSlow: 3.1f, slowFor: 1.3f, afterSlow: 0f);

    // Mission 3: the window cleaner loses his grip.
    private IEnumerator CleanerPickUp() => CatchPickUp(Hangwithwall, "hanganim", untilSlow: 2.4f, slowFor: 0.4f, afterSlow: 1f);

    /// <summary>
    /// The boy's and the cleaner's pick-up, on their own set and clock: the civilian falls (set 3, shot 1), the
    /// catch in slow motion, the hero with him in his arms (set 4 and 6), the shot after it (2), then the way
    /// to the drop-off (7).
    /// </summary>
    private IEnumerator CatchPickUp(GameObject?[] set, string fallTrigger, float untilSlow, float slowFor, float afterSlow)
    {
        TakeTheHero();
        yield return new WaitForSeconds(0.1f);
        Hide(Player);
        SetHeroInput(false);
        Show(set, 3);
        At(set, 3)?.GetComponent<Animator>()?.SetTrigger(fallTrigger);
        Show(SmoothCamera);
        CameraSwitch(At(set, 1), 5f, 1f);
        yield return new WaitForSeconds(untilSlow);
        Time.TimeScale = 0.2f;
        yield return new WaitForSeconds(slowFor);
        Time.TimeScale = 0.7f;
        if (afterSlow > 0f) yield return new WaitForSeconds(afterSlow);
        Hide(set, 5);
        Show(set, 4);
        Show(Player);
        Show(set, 6);
        SetCarrying(true);
        yield return new WaitForSeconds(1f);
        Time.TimeScale = 1f;
        CameraSwitch(At(set, 2), 10f, 5f);
        yield return new WaitForSeconds(2f);
        Hide(set, 8, 3);
        Hide(SmoothCamera);
        Show(set, 7);
        PointArrowAt(At(set, 7));
        GiveTheHeroBack();
    }

    // Mission 1, first arrival: the fire blocks the door and the hero goes to the fire zone.
    private IEnumerator FireBlocksTheDoor()
    {
        yield return FireCutscene();
        ShowHeroAt(At(Firerescue, 7));
        Show(Firerescue, 11, 19);
        Invoke(nameof(off_firemsg), 5f);
        PointArrowAt(At(Firerescue, 7));
        GiveTheHeroBack();
        Hide(Firerescue, 0, 1, 16);
        Show(Firerescue, 18);
        // The slow motion ends with the cut-scene (it used to run on at 0.7, stretching the fire part).
        Time.TimeScale = 1f;
    }

    /// <summary>The burning house's shot, played at both of the hero's trips inside; it ends in slow motion.</summary>
    private IEnumerator FireCutscene()
    {
        TakeTheHero();
        yield return new WaitForSeconds(0.1f);
        Hide(Player);
        Show(Firerescue, 8);
        At(Firerescue, 8)?.GetComponent<Animator>()?.SetTrigger("Fireanim");
        Show(SmoothCamera);
        CameraSwitch(At(Firerescue, 9), 5f, 1f);
        SetHeroInput(false);
        yield return new WaitForSeconds(2.4f);
        Time.TimeScale = 0.7f;
        yield return new WaitForSeconds(2.6f);
        Hide(Firerescue, 8);
        Hide(SmoothCamera);
    }

    // Mission 6: the hero kneels at her side, lifts her, and carries her on.
    private IEnumerator RunnerPickUp()
    {
        Show(SmoothCamera);
        CameraSwitch(At(LayonGround, 1), 10f, 5f);
        TakeTheHero();
        SetHeroInput(false);
        yield return new WaitForSeconds(1f);
        PlaceHero(At(LayonGround, 2), turn: true);
        HeroAnimator()?.SetTrigger("rescue");
        yield return new WaitForSeconds(2f);
        if (At(LayonGround, 4) is { } runner && At(LayonGround, 3) is { } anchor)
        {
            // Into the hero's arms: zero pose under the anchor (copying the anchor's own pose doubled its offset).
            runner.Transform.SetParent(anchor.Transform, worldPositionStays: false);
            runner.Transform.LocalPosition = Vector3.Zero;
            runner.Transform.LocalRotation = Quaternion.Identity;
        }
        yield return new WaitForSeconds(1f);
        Hide(LayonGround, 4);
        Show(LayonGround, 5);
        SetCarrying(true);
        Hide(LayonGround, 6);
        Show(LayonGround, 7);
        PointArrowAt(At(LayonGround, 7));
        Show(UIcanvas);
        Hide(SmoothCamera);
        SetHeroInput(true);
    }

    /// <summary>The start of every pick-up: the controls go, the stick is put back.</summary>
    private void TakeTheHero()
    {
        Hide(UIcanvas);
        ResetJoystick();
    }

    /// <summary>The end of a cut-scene: the controls come back and the hero answers input again.</summary>
    private void GiveTheHeroBack()
    {
        Show(UIcanvas);
        SetHeroInput(true);
        ResetJoystick();
    }

    private void ShowHeroAt(GameObject? spot)
    {
        Show(Player);
        PlaceHero(spot, turn: false);
    }
}
