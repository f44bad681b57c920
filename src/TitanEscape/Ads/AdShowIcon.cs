using TitanEscape.Channel;
using TitanEscape.Engine.Core;

namespace TitanEscape.Ads;

/// <summary>
/// Shows its object (an ad icon) when the host's channel settings allow ad icons, as they stand when the scene
/// starts; later changes of the settings reach it only through <see cref="ChengeShow"/>.
/// </summary>
public sealed class AdShowIcon : Behaviour
{
    protected override void Start()
    {
        var receiver = GameObject.FindObjectOfType<ClientIdeMessage>();
        ChengeShow(receiver is not null && receiver && receiver.showAdIcon);
    }

    public void ChengeShow(bool show) => GameObject.SetActive(show);
}
