/*
 * Lets BattleStatus copy or add up statuses from different kinds of source, such as BOData.
 */
namespace Velmora.Table;

public interface IStatusGetter
{
    float GetStatus(StatusItem statusItem);
}
