// Motions play through two override slots of the animator, A and B, filled in turn: the animator goes from the slot's
// motion to its idle motion, and a new motion always goes to the other slot, so it starts from its beginning.
public sealed partial class ZelvoPuppetModel
{
    /// <summary>
    /// The motion-change routine: loads the clips that the model has not met yet and puts them into the next slot.
    /// </summary>
    /// <param name="motionIdleName">The motion that follows; none makes the motion its own idle.</param>
    /// <param name="motionRoleid">The role of a multi-role model that plays it; none for the whole model.</param>
    public IEnumerator SetMotionExe(string? motionName, string? motionIdleName, string? motionRoleid)
    {
        if (motionName == null)
        {
            ZelvoLog.print(Tag, "<color=red>motionName不可為Null!!</color>");
            yield return null;
            yield break;
        }
        PuppetFaceMotion? role = null;
        if (motionRoleid != null && (faceMotion == null || !faceMotion.TryGetValue(motionRoleid, out role)))
        {
            ZelvoLog.print(Tag, "No role for the motion", motionRoleid, motionName);
            yield return null;
            yield break;
        }

        motions ??= [];
        yield return CacheClip(motionName);
        string idle = motionIdleName ?? motionName;
        bool hasIdle = motionIdleName != null;
        if (role != null)
            role.isIdleMotion = hasIdle;
        else
            isIdleMotion = hasIdle;
        if (hasIdle)
            yield return CacheClip(idle);
        yield return null;

        if (role != null)
            PlayOnRole(role, motionName, idle);
        else
            PlayOnModel(motionName, idle);
    }

    /// <summary>Loads a clip into the cache unless it is there; one that does not load is kept as none.</summary>
    private IEnumerator CacheClip(string name)
    {
        if (motions!.ContainsKey(name))
            yield break;
        ZelvoDLTask? handle = ZelvoLoading.LoadFileAsync(Folder + name + ".anim", "Other", 1, (LuaFunction?)null);
        if (handle != null)
            yield return handle.WaitForFinish();
        motions.TryAdd(name, handle?.asset.OrNull() as AnimationClip);
    }

    private void PlayOnRole(PuppetFaceMotion role, string motion, string idle)
    {
        string suffix = "_Layer" + role.layer.ToString(System.Globalization.CultureInfo.InvariantCulture);
        role.nowIdle = false;
        role.motionFlag = FillSlot(role.motionFlag, motion, idle, suffix);
    }

    /// <summary>Keeps the eyes open during the motion; they blink again once its idle motion plays.</summary>
    private void PlayOnModel(string motion, string idle)
    {
        if (modelEyeController.OrNull() is { } eyes)
        {
            eyes.enabled = false;
            if (modelEyeAuto.OrNull() is { } blink)
                blink.enabled = false;
            eyes.eyeOpening = 1;
        }
        nowIdle = false;
        motionFlag = FillSlot(motionFlag, motion, idle, "");
    }

    /// <summary>
    /// Puts the clips into the slot after the one last filled and gives the animator its number, unless the model is
    /// hidden: then the integer keeps its value.
    /// </summary>
    /// <returns>The slot filled.</returns>
    private int FillSlot(int lastSlot, string motion, string idle, string suffix)
    {
        int slot = lastSlot == 1 ? 2 : 1;
        string letter = slot == 1 ? "A" : "B";
        if (animatorOverrideController != null)
        {
            animatorOverrideController["Puppet_baseMotion" + letter + suffix] = motions?.GetValueOrDefault(motion);
            animatorOverrideController["Puppet_baseMotionIdle" + letter + suffix] = motions?.GetValueOrDefault(idle);
        }
        if (gameObject.activeInHierarchy && animator.OrNull() is { } running)
            running.SetInteger("ChangeMotion" + suffix, slot);
        return slot;
    }
}
