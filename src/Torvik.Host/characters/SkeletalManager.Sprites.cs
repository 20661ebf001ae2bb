using Torvik;

// Single sprites into one slot: at once on any skeletal object, which then wears a skin of that one image, or loaded
// into this avatar's dynamic skin.
public sealed partial class SkeletalManager
{
    /// <summary>Puts an already loaded sprite into a slot of the skeletal object; calls back unless the sprite is missing.</summary>
    /// <param name="size">Times the picture's size.</param>
    public void AddAvatarSprite(SkeletonAnimation? anim, string? path, string? pictureName, string slotName, float size,
        LuaFunction? deleg)
    {
        if (anim == null)
            return;
        Skeleton target = anim.skeleton;
        if (AssetManager.LoadSprite(path) is not { } sprite)
        {
            ZelvoLog.print(Tag, "atlasA == null 取得失敗");
            return;
        }

        var skin = new Skin("newskin");
        int slotIndex = target.FindSlotIndex(slotName);
        if (slotIndex >= 0)
        {
            if (SpriteAttachment(target.data, sprite, pictureName, slotIndex, slotName, size) is not { } attachment)
                return;
            skin.SetAttachment(slotIndex, slotName, attachment);
            target.SetSkin(skin);
            anim.state.Apply(target);
            target.UpdateWorldTransform();
            anim.RebuildMesh();
        }
        deleg?.Call();
    }

    /// <summary>The same for a scene object that carries the skeleton animation.</summary>
    public void AddAvatarSprite(SceneObject? anim, string? path, string? pictureName, string slotName, float size,
        LuaFunction? deleg) =>
        AddAvatarSprite(anim.OrNull()?.GetComponent<SkeletonAnimation>(), path, pictureName, slotName, size, deleg);

    /// <summary>The routine that loads a sprite and puts it into a slot of the dynamic skin; it always calls back.</summary>
    public IEnumerator AddAvatarSpriteAsync(string? path, string? pictureName, string slotName, float size, LuaFunction? deleg)
    {
        AssetManager.LoadSpriteTask task = AssetManager.LoadSpriteAsync(path);
        yield return task.WaitForFinish();
        if (task.fail || task.sprite is not { } sprite)
        {
            ZelvoLog.print(Tag, "載入失敗..." + path);
            deleg?.Call();
            yield break;
        }

        myDynamicSkin = Unshare();
        Skeleton target = skelAnim!.skeleton;
        int slotIndex = target.FindSlotIndex(slotName);
        if (slotIndex >= 0 && SpriteAttachment(target.data, sprite, pictureName, slotIndex, slotName, size) is { } attachment)
        {
            myDynamicSkin.SetAttachment(slotIndex, slotName, attachment);
            ApplyDynamicSkin();
        }
        deleg?.Call();
    }
}
