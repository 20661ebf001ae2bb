namespace Torvik;

/// <summary>The engine's classes that scripts see in the global table "Engine". Base classes come first.</summary>
public static class BindEngine
{
    public static Action<LuaState>[] GetBindList() =>
    [
        // Scripts ask interop.isnull, since any member of a destroyed object is an error.
        Bind(typeof(Object), except: "isDestroyed"),
        Bind(typeof(SceneObject)),
        Bind(typeof(Component)),
        Bind(typeof(ComponentLookups)),
        Bind(typeof(Transform)),
        Bind(typeof(Space)),
        Bind(typeof(Layer)),
        Bind(typeof(GameEventBase)),
        Bind(typeof(GameEvent)),

        Bind(typeof(Time)),
        Bind(typeof(Routine)),
        Bind(typeof(Wait)),
        Bind(typeof(WaitUntil)),
        Bind(typeof(WaitForSeconds)),
        Bind(typeof(WaitForEndOfFrame)),
        Bind(typeof(WaitForFixedUpdate)),

        Bind(typeof(Scene)),
        Bind(typeof(SceneManager), except: "LoadSceneNow"),
        Bind(typeof(SceneLoad)),
        Bind(typeof(LoadSceneMode)),

        Bind(typeof(Mathf)),
        Bind(typeof(Vector2)),
        Bind(typeof(Vector3)),
        Bind(typeof(Vector4)),
        Bind(typeof(Quaternion)),
        Bind(typeof(Color)),
        Bind(typeof(Rect)),
        Bind(typeof(Edges)),
        Bind(typeof(Bounds)),

        Bind(typeof(Application)),
        Bind(typeof(PlatformKind)),
        Bind(typeof(SystemLanguage)),
        Bind(typeof(Screen)),
        Bind(typeof(Log)),
        Bind(typeof(WebForm)),
        Bind(typeof(Input)),
        Bind(typeof(Key)),
        Bind(typeof(MouseButton)),

        Bind(typeof(Resources)),
        Bind(typeof(AssetBundle)),
        Bind(typeof(AssetRequest)),
        Bind(typeof(TextAsset)),
        Bind(typeof(Texture)),
        Bind(typeof(Texture2D)),
        Bind(typeof(RenderTexture)),
        Bind(typeof(Sprite)),
        Bind(typeof(Font)),
        Bind(typeof(FontStyle)),
        Bind(typeof(Material)),
        Bind(typeof(BlendMode)),

        Bind(typeof(AudioClip)),
        Bind(typeof(AudioClipLoadType)),
        Bind(typeof(AudioSource)),
        Bind(typeof(AudioRolloffMode)),
        Bind(typeof(AudioMixer)),
        Bind(typeof(AudioMixerGroup)),
        Bind(typeof(AudioMixerSnapshot)),

        Bind(typeof(Camera)),
        Bind(typeof(SortingLayer)),
        Bind(typeof(Renderer)),
        Bind(typeof(SpriteRenderer)),
        Bind(typeof(ParticleSystem)),
        Bind(typeof(Rigidbody)),
        Bind(typeof(Collider)),
        Bind(typeof(BoxCollider)),
        Bind(typeof(SphereCollider)),
        Bind(typeof(Collision)),
        Bind(typeof(RaycastHit)),
        Bind(typeof(Physics)),
        Bind(typeof(Rigidbody2D)),
        Bind(typeof(Collider2D)),
        Bind(typeof(BoxCollider2D)),
        Bind(typeof(CircleCollider2D)),
        Bind(typeof(Collision2D)),
        Bind(typeof(RaycastHit2D)),
        Bind(typeof(Physics2D)),
        Bind(typeof(SkeletonAnimation)),

        Bind(typeof(Keyframe)),
        Bind(typeof(AnimationCurve)),
        Bind(typeof(WrapMode)),
        Bind(typeof(AnimationEvent)),
        Bind(typeof(AnimationClip)),
        Bind(typeof(RuntimeAnimatorController)),
        Bind(typeof(AnimatorController)),
        Bind(typeof(AnimatorOverrideController)),
        Bind(typeof(AnimatorStateInfo)),
        Bind(typeof(StateMachineBehaviour)),
        Bind(typeof(Animator)),
        Bind(typeof(Vector3_Ext)),
        Bind(typeof(SceneObject_Ext)),
    ];

    /// <summary>Components are added to objects, so their constructors are of no use.</summary>
    internal static Action<LuaState> Bind(Type type, string except = "")
    {
        bool isMadeByEngine = type.IsSubclassOf(typeof(Component)) && type.GetConstructors().Length > 0;
        string name = type.FullName!.Replace('+', '.').Replace($"{type.Namespace}.", $"{nameof(Engine)}.");
        return new LuaClass(type, except: isMadeByEngine ? $"new {except}" : except, name: name).Register;
    }
}
