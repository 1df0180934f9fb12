using System.Diagnostics;
using Vask.Platform.Core;

namespace Vask.Platform.Services;

/// <summary>Opens a web page in the desktop's browser.</summary>
public interface IPageOpener
{
    /// <summary>Opens the address; returns false when it could not be handed to the browser.</summary>
    bool Open(Uri address);
}

/// <summary>
/// Web pages the game may open from a setting. Only an absolute http or https address is opened, and it
/// goes to <c>xdg-open</c> as one argument of a process started directly, never through a shell, so
/// a setting cannot turn into a command.
/// </summary>
public static class WebPages
{
    /// <summary>The address as a page the browser may open, or null when it is not an absolute http(s) address.</summary>
    public static Uri? AsWebPage(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return uri;
    }

    /// <summary>The browser of this desktop, or the one a test put on the runtime.</summary>
    public static IPageOpener For(Runtime runtime) => runtime.Service<IPageOpener>() ?? Desktop.Instance;

    private sealed class Desktop : IPageOpener
    {
        public static readonly Desktop Instance = new();

        public bool Open(Uri address)
        {
            try
            {
                var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(address.AbsoluteUri);
                using var p = Process.Start(start);
                return p != null;
            }
            catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                Log.Warn($"the browser could not be started ({ex.GetType().Name})");
                return false;
            }
        }
    }
}
