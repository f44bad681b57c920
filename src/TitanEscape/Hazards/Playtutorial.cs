using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;

namespace TitanEscape.Hazards;

/// <summary>
/// The tutorial's scripted pick-up: four seconds in, the one to be carried (<see cref="player1"/>) plays his
/// pick-up; at 6.6 s he becomes the carrier's (<see cref="player"/>) child, taking the carrier's place and
/// heading in the world so he is held where the carrier stands.
/// </summary>
public sealed class Playtutorial : Behaviour
{
    public GameObject? player;
    public GameObject? player1;

    protected override void Start()
    {
        Invoke(nameof(readytopick), 4f);
        Invoke(nameof(makechild), 6.6f);
    }

    public void readytopick() => player1?.GetComponent<Animator>()?.SetTrigger("playanim");

    public void makechild()
    {
        if (player is null || player1 is null) return;
        player1.Transform.SetParent(player.Transform);
        // World poses: the carrier's local pose names a place under his own parent, not where he stands.
        player1.Transform.Position = player.Transform.Position;
        player1.Transform.Rotation = player.Transform.Rotation;
    }
}
