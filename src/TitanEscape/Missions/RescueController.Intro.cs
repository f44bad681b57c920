using System.Collections;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scheduling;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Missions;

// The opening routine: the fly-overs of missions 1, 2, 3 and 6, the skydiver of mission 4 and the long falling
// worker of mission 0. Waits count game time, so the slow-motion steps last longer on the wall clock.
public sealed partial class RescueController
{
    /// <summary>Started on first activation: the mission's opening cut-scene.</summary>
    public IEnumerator showscene()
    {
        switch (Mission)
        {
            case 0:
                return FallingWorker();
            case 1:
                Show(Firerescue, 0, 1, 2, 3, 4, 5);
                PointArrowAt(At(Firerescue, 5));
                return FlyOver(At(Firerescue, 6));
            case 2:
                Show(Level1, 5, 8, 9);
                PointArrowAt(At(Level1, 9));
                return FlyOver(At(Level1, 0));
            case 3:
                Show(Hangwithwall, 5, 8, 9);
                PointArrowAt(At(Hangwithwall, 9));
                return FlyOver(At(Hangwithwall, 0));
            case 4:
                return Skydiver();
            case 6:
                return RunnerFlyOver();
            default:
                return Nothing();
        }
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }

    /// <summary>
    /// Missions 1 to 3: a pause, four seconds on the set piece, then play. The shot owns the hero from the start, as
    /// the falling worker's does: the HUD goes and he cannot be walked away.
    /// </summary>
    private IEnumerator FlyOver(GameObject? target)
    {
        TakeTheHero();
        SetHeroInput(false);
        yield return new WaitForSeconds(0.5f);
        yield return new WaitForSeconds(2f);
        Show(SmoothCamera);
        CameraSwitch(target, 10f, 5f);
        yield return new WaitForSeconds(4f);
        Hide(SmoothCamera);
        GiveTheHeroBack();
        // The countdown starts as play begins.
        intial_timesetting();
    }

    /// <summary>Mission 6: the park, the runner and her marker.</summary>
    private IEnumerator RunnerFlyOver()
    {
        yield return new WaitForSeconds(2.5f);
        Show(SmoothCamera);
        Show(LayonGround, 6, 4);
        PointArrowAt(At(LayonGround, 6));
        CameraSwitch(At(LayonGround, 0), 10f, 5f);
        yield return new WaitForSeconds(4f);
        Hide(SmoothCamera);
    }

    /// <summary>
    /// Mission 4: the skydiver leaves the plane, a close shot in slow motion as the chute fails, the
    /// catch. The mission succeeds as the cut-scene ends (it used to end with nothing left to do).
    /// </summary>
    private IEnumerator Skydiver()
    {
        yield return new WaitForSeconds(3f);
        // The controls go for the whole cut-scene, as in the other rescues' cut-scenes.
        TakeTheHero();
        SetHeroInput(false);
        Show(SmoothCamera);
        Show(FreeFall, 0, 2);
        // World poses: the placement point's local pose put her in the wrong place under a moved parent.
        if (At(FreeFall, 0) is { } diver && At(FreeFall, 4) is { } from)
        {
            diver.Transform.Position = from.Transform.Position;
            diver.Transform.EulerAngles = from.Transform.EulerAngles;
        }
        CameraSwitch(At(FreeFall, 3), 10f, 5f);
        yield return new WaitForSeconds(0.1f);
        At(FreeFall, 0)?.GetComponent<Animator>()?.SetTrigger("FreeFall");
        yield return new WaitForSeconds(4f);
        // Far enough back that her spread arms and legs and the tangled chute stay in the frame.
        CameraSwitch_damp(At(FreeFall, 6), 3f, 0.5f, 5f, 0f);
        Time.TimeScale = 0.4f;
        yield return new WaitForSeconds(2f);
        Time.TimeScale = 0.1f;
        yield return new WaitForSeconds(1f);
        Time.TimeScale = 0.6f;
        yield return new WaitForSeconds(4f);
        Time.TimeScale = 1f;
        yield return new WaitForSeconds(1f);
        CameraSwitch_damp(At(FreeFall, 7), 5f, 1f, 2f, 3f);
        Time.TimeScale = 1f;
        yield return new WaitForSeconds(6f);
        Time.TimeScale = 0.3f;
        yield return new WaitForSeconds(1f);
        CameraSwitch_damp(At(FreeFall, 7), 5f, 1f, 2f, 0f);
        Time.TimeScale = 1f;
        yield return new WaitForSeconds(5f);
        Time.TimeScale = 1f;
        Hide(SmoothCamera);
        GiveTheHeroBack();
        Succeed();
    }

    /// <summary>
    /// Mission 0: the worker on the scaffold, the swinging beam, the fall in slow motion and the
    /// catch; the hero then stands at the placement point already carrying her, the hospital under the arrow.
    /// </summary>
    private IEnumerator FallingWorker()
    {
        TakeTheHero();
        Show(B_FreeFall, 0, 1, 2, 6);
        Hide(B_FreeFall, 7);
        yield return new WaitForSeconds(0.1f);
        Hide(Player);
        Show(SmoothCamera);
        CameraSwitch(At(B_FreeFall, 12), 5f, 1f);
        yield return new WaitForSeconds(6f);
        if (At(B_FreeFall, 13) is { } beam)
        {
            beam.SetActive(true);
            beam.Transform.Position += beam.Transform.Forward * (2f * Time.DeltaTime);
        }
        yield return new WaitForSeconds(1f);
        Show(B_FreeFall, 3);
        Hide(SmoothCamera);
        yield return new WaitForSeconds(4.5f);
        Hide(B_FreeFall, 13);
        Show(B_FreeFall, 15);
        yield return new WaitForSeconds(1f);
        Hide(B_FreeFall, 3);
        Show(B_FreeFall, 4, 23);
        yield return new WaitForSeconds(5f);
        Hide(B_FreeFall, 23, 4, 15);
        Show(B_FreeFall, 5);
        At(B_FreeFall, 6)?.GetComponent<Animator>()?.SetTrigger("FreeFall");
        yield return new WaitForSeconds(1.5f);
        Time.TimeScale = 0.8f;
        Show(B_FreeFall, 20, 19);
        yield return new WaitForSeconds(2f);
        Time.TimeScale = 0.5f;
        yield return new WaitForSeconds(1.5f);
        Hide(B_FreeFall, 7);
        Time.TimeScale = 2f;
        yield return new WaitForSeconds(1.8f);
        Hide(B_FreeFall, 20, 6, 19);
        Show(B_FreeFall, 21);
        Show(Player);
        SetCarrying(true);
        Show(Level1, 6);
        Time.TimeScale = 1f;
        Show(UIcanvas);
        PlaceHero(At(B_FreeFall, 22), turn: true);
        PointArrowAt(At(B_FreeFall, 21));
    }
}
