namespace Velmora.Record;

/// <summary>
/// The scene's manager of money, one of its singletons. The wallet and its rules live in the records (<see cref="ZNWealth"/>), so it has
/// no work of its own, and nothing asks for it.
/// </summary>
public sealed class MoneyManager : Singleton<MoneyManager>
{
}
