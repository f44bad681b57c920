using TitanEscape.Channel;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.Session;

#pragma warning disable CS8981 // the boot loader keeps its lower-case name
/// <summary>The boot scene's loader: moves on to build index 1 and tells the host the game has started.</summary>
public sealed class loading : Behaviour
{
    protected override void Start()
    {
        SceneManager.LoadScene(1);
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodeStart);
    }
}
