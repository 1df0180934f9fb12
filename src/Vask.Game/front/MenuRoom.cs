using Vask.Platform.Core;

namespace Vask.Game.Front;

/// <summary>The menu's view: its prompt and the handler of its entries.</summary>
public sealed class MenuRoom
{
    public GameObject MenuPrompt = null!;
    public MenuHandler? menu_handler;
}
