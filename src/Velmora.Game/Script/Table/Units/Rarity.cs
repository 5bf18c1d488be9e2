/*
 * Ranks rows by grade: BOData gives Normal up to 10, Hero up to 20 and Legend above.
 */
namespace Velmora.Table;

public enum Rarity
{
    Normal,
    Hero,
    Legend,
}
