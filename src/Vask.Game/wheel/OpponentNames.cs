/*
 * Supplies a fixed in-memory table of first names, built once by the static initializer and shared
 * by every reader; it has no logic and touches no saved state.
 */
namespace Vask.Game.Wheel;

/// <summary>The display names of the simulated opponents: ordinary first names from many countries.</summary>
public static class OpponentNames
{
    /// <summary>
    /// Holds 110 distinct names in no sorted order, so valid indexes run 0 to 109; take a bound
    /// from Count, which follows when names are added or removed. The interface offers no setter,
    /// though the object behind it is a plain array.
    /// </summary>
    public static readonly IReadOnlyList<string> All = new[]
    {
        "Amara", "Liam", "Sofia", "Mateo", "Aiko", "Noah", "Priya", "Lucas", "Fatima", "Oliver",
        "Yuki", "Elena", "Omar", "Chloe", "Ravi", "Isabella", "Kenji", "Zara", "Diego", "Freya",
        "Hamid", "Mia", "Tariq", "Emma", "Santiago", "Ingrid", "Kwame", "Lena", "Arjun", "Nadia",
        "Mehmet", "Clara", "Jonas", "Leila", "Tomasz", "Ayla", "Felipe", "Hana", "Nikolai", "Rosa",
        "Sipho", "Astrid", "Youssef", "Marta", "Hiroshi", "Anya", "Carlos", "Eva", "Dmitri", "Lucia",
        "Kofi", "Sara", "Viktor", "Amelie", "Rahul", "Nora", "Joao", "Mei", "Ahmed", "Julia",
        "Pavel", "Chiara", "Emeka", "Olivia", "Bao", "Greta", "Ali", "Camila", "Sven", "Ines",
        "Tendai", "Maya", "Luca", "Soraya", "Jin", "Elif", "Andrei", "Lola", "Karim", "Helga",
        "Thabo", "Paula", "Minh", "Alma", "Rafael", "Keiko", "Emil", "Yara", "Marco", "Noor",
        "Oscar", "Anika", "Jamal", "Petra", "Hugo", "Leilani", "Ivan", "Zoe", "Kai", "Alba",
        "Ngozi", "Mateus", "Sana", "Felix", "Dalia", "Tao", "Irene", "Bruno", "Selin", "Ana",
    };
}
