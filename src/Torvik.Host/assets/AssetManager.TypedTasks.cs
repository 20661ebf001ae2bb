/*
 * Narrows a general load to one kind of object, with a task class for each. The base's OnProcess
 * loads the path, calls OnProcessAsset with the main object, then OnProcessSubAssets with the
 * sub-objects, and last reads isEmptyHanded; the classes here override these hooks and keep what
 * they accept. A wrong type fails the task without stopping the later hooks, so a result can stand
 * beside a failure.
 */
namespace Torvik;

public sealed partial class AssetManager
{
    /// <summary>Loads the main object, whatever its type.</summary>
    public sealed class LoadObjectTask(string? name) : LoadSpecifyAssetTask(name, null)
    {
        public Object? allTypeObject { get; private set; }

        protected override void OnProcessAsset(Object asset) => allTypeObject = asset;
    }

    public sealed class LoadAudioClipTask : LoadSpecifyAssetTask
    {
        /// <summary>
        /// Without a sub name the base searches for the file's own name, so "sfx/hit.wav" is sought
        /// as "hit".
        /// </summary>
        public LoadAudioClipTask(string? name, string? subName = null) : base(name, typeof(AudioClip)) => this.subName = subName;

        public AudioClip? clip { get; set; }

        private protected override bool isEmptyHanded => clip == null;

        protected override void OnProcessAsset(Object asset) => clip = Expect<AudioClip>(asset);

        /// <summary>
        /// A matching sub-object replaces the main clip. With no match the main clip is kept, so
        /// this hook has to run after OnProcessAsset.
        /// </summary>
        protected override void OnProcessSubAssets(Object[] subAssets) => clip = Search<AudioClip>(
            subAssets, other => TypeError(other, $"AudioClip, {other.name}")) ?? clip;
    }

    /// <summary>Loads a mixer with its groups and snapshots.</summary>
    public sealed class LoadMixerTask(string? name) : LoadSpecifyAssetTask(name, typeof(AudioMixer))
    {
        public AudioMixer? mixer { get; private set; }

        protected override void OnProcessAsset(Object asset) => mixer = Expect<AudioMixer>(asset);
    }

    /// <summary>
    /// No type is passed to the load, so the check falls to Expect, which fails the task and leaves
    /// font null.
    /// </summary>
    public sealed class LoadFontTask(string? name) : LoadSpecifyAssetTask(name, null)
    {
        public Font? font { get; set; }

        protected override void OnProcessAsset(Object asset) => font = Expect<Font>(asset);
    }

    public sealed class LoadTextureTask(string? name) : LoadSpecifyAssetTask(name, null)
    {
        public Texture2D? texture { get; set; }

        protected override void OnProcessAsset(Object asset) => texture = Expect<Texture2D>(asset);
    }

    public sealed class LoadTextTask(string? name) : LoadSpecifyAssetTask(name, null)
    {
        public string? text { get; set; }

        /// <summary>
        /// Expect gives null for an object of another type, so text is null and the task has
        /// already failed.
        /// </summary>
        protected override void OnProcessAsset(Object asset) => text = Expect<TextAsset>(asset)?.text;
    }

    public sealed class LoadBinaryTask(string? name) : LoadSpecifyAssetTask(name, null)
    {
        public byte[]? bytes { get; set; }

        protected override void OnProcessAsset(Object asset) => bytes = Expect<TextAsset>(asset)?.bytes;
    }

    /// <summary>
    /// Takes its result from the sub-objects alone; the main object is ignored.
    /// </summary>
    public sealed class LoadSpriteTask : LoadSpecifyAssetTask
    {
        public LoadSpriteTask(string? name, string? subName = null) : base(name, typeof(Sprite)) => this.subName = subName;

        public Sprite? sprite { get; set; }

        /// <summary>
        /// Covers a load without sub-objects, where no search runs, and a search that matches no
        /// name; neither sets a failure by itself.
        /// </summary>
        private protected override bool isEmptyHanded => sprite == null;

        // A picture's texture has the same name as its sprite.
        protected override void OnProcessSubAssets(Object[] subAssets) => sprite = Search<Sprite>(
            subAssets.Where(asset => asset is not Texture2D), other => TypeError(other, $"Sprite, {other.name}"));
    }

    public sealed class LoadGameObjectTask : LoadSpecifyAssetTask
    {
        public LoadGameObjectTask(string? name, string? subName = null) : base(name, typeof(SceneObject)) =>
            this.subName = subName;

        /// <summary>The template.</summary>
        public SceneObject? gameObject { get; private set; }

        /// <summary>
        /// The expected name is given because the message would otherwise show the type's own name,
        /// SceneObject.
        /// </summary>
        protected override void OnProcessAsset(Object asset) => gameObject = Expect<SceneObject>(asset, "GameObject");

        protected override void OnProcessSubAssets(Object[] subAssets) => gameObject = Search<SceneObject>(
            subAssets, other => $"<color=red>{TypeError(other, $"GamoObject, {other.name}")}</color>") ?? gameObject;
    }
}
