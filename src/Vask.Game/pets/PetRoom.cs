using Vask.Platform.Core;

namespace Vask.Game.Pets;

/// <summary>The pets' view on the main screen: the pets screen and the countdown label over the working pet.</summary>
public sealed class PetRoom
{
    /// <summary>The pets screen.</summary>
    public GameObject Character_Prompt = null!;
    /// <summary>The countdown label on the main screen.</summary>
    public GameObject Character_Time = null!;
}
