namespace Corvale.Game.Online;

/// <summary>A cell of a carousel.</summary>
public sealed class AdsObject(ScrollAd entry, int index) : Behaviour
{
    public string androidURL => entry.LinkAndroid;

    public string iosURL => entry.LinkIos;

    public string frequency => entry.Frequency;

    public int tag => index;

    /// <summary>The link comes from a server, so it is followed only if it is a web address.</summary>
    public void Open()
    {
        if (Uri.TryCreate(androidURL, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
        {
            World.Device.Browser.Open(link.AbsoluteUri);
        }
    }
}
