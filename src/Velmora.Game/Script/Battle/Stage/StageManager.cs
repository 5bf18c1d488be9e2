namespace Velmora.Battle;

/// <summary>Runs the battle.</summary>
public sealed class StageManager : Singleton<StageManager>
{
    public event Action? OnLoadStage;

    public Component? firstActivePlayer { get; }

    public void Init() { }

    public void LoadPVEStage() => OnLoadStage?.Invoke();

    public void LoadPVEStage(BattleRecord.StageType stageType) => LoadPVEStage();

    public void StartStage() { }

    public void ContinueGame() { }

    public void ReplayGame() { }

    public void Resurrection() { }

    public bool RespawnPlayerSubSummon(int index, BOSummon summon, float startXPos) => false;

    public enum StageState
    {
        None,
        Start,
    }

    public StageState currentState { get; private set; }
}
