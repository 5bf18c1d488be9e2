/*
 * Registers one builder for the sound manager and one for a single voice, each under the path its
 * component class names; both return a new node.
 */
namespace Velmora.Templates;

/// <summary>The sound manager and its voices.</summary>
static class SoundTemplates
{
    public static void Register(ResourceStore store)
    {
        store.AddTemplate(SoundManager.TemplatePath, Manager);
        store.AddTemplate(SoundManager.VoiceTemplatePath, Voice);
    }

    static SceneObject Manager()
    {
        var node = new SceneObject(nameof(SoundManager));
        // The speaker and the child node are made before the manager is added, so it joins the
        // node with both references set.
        return node.Add(new SoundManager { bgmSource = node.Add<Speaker>(), soundSourcePool = node.AddChild("Voices") }).Node;
    }

    static SceneObject Voice()
    {
        var node = new SceneObject(nameof(SoundObject));
        return node.Add(new SoundObject { audioSource = node.Add<Speaker>() }).Node;
    }
}
