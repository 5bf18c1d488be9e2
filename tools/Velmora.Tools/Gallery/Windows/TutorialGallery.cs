namespace Velmora.Tools.Gallery;

sealed class TutorialGallery : IWindowGallery
{
    public IEnumerable<Exhibit> Exhibits =>
        from type in Enum.GetValues<UIWindowType>()
        where type >= UIWindowType.StartTutorial
        select new Exhibit(type, _ => UIManager.Instance.SpawnUIScreen(type, false));
}
