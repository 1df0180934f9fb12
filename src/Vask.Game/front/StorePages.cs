using Vask.Platform.Core;
using Vask.Platform.Services;

namespace Vask.Game.Front;

/// <summary>
/// The two store pages the game links to, both settings: <c>Store:GamePage</c> (this game's page, where
/// a player rates it) and <c>Store:DeveloperPage</c> (the maker's other games). Only an http(s) address
/// is opened, in the desktop's browser; otherwise the player is told plainly.
/// </summary>
public static class StorePages
{
    public const string GamePage = "Store:GamePage";
    public const string DeveloperPage = "Store:DeveloperPage";
    public const string NotSetUp = "The store page is not available on this computer.";
    public const string NoBrowser = "The store page could not be opened.";

    public static void Open(string settingKey)
    {
        var rt = Runtime.Current;
        var settings = rt.Service<Settings>();
        if (WebPages.AsWebPage(settings?[settingKey]) is not { } page)
        {
            Notice.Show(NotSetUp);
            return;
        }
        if (!WebPages.For(rt).Open(page)) Notice.Show(NoBrowser);
    }
}
