namespace Corvale.Desktop;

internal sealed class SystemBrowser(Attention attention) : IBrowser
{
    public bool Open(string address)
    {
        // Addresses can come from a server, and the system would as readily run a file as show a page.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http" or "mailto")
            || !SDL_OpenURL(uri.AbsoluteUri))
        {
            return false;
        }

        attention.BeginErrand();
        return true;
    }
}
