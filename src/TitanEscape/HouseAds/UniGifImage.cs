using TitanEscape.Engine;
using TitanEscape.Engine.UI;
using TitanEscape.Platform;

namespace TitanEscape.HouseAds;

/// <summary>
/// The animated-picture widget with the house ads' additions: the animation on show (<see cref="MyGif"/>),
/// showing a registry entry, and a tap that opens the promoted game's store page.
/// </summary>
public sealed class UniGifImage : AnimatedImage
{
    public MyGifManager? MyGif;

    /// <summary>Plays the entry's frames as often as its loop count asks.</summary>
    public void DisplayMyGif(MyGifManager gif)
    {
        MyGif = gif;
        Play(gif.MyGif, Engine.Services.GifAnimation.PlaysFor(gif.LoopCount));
    }

    public void OnClick()
    {
        if (MyGif is not null) Application.OpenURL(StoreLink.Page(MyGif.Name));
        else Debug.Log("No Gif to Click");
    }
}
