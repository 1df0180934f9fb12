namespace Vask.Game;

// Entry point of the game; the launch flow is wired in here as the scenes arrive.
internal static class Program
{
    private static int Main(string[] args) => 0;
}
