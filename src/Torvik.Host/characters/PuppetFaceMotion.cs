/// <summary>The motion state of one role of a multi-role character model, which plays on an animator layer of its own.</summary>
public sealed class PuppetFaceMotion(int layer, int motionFlag, bool isIdleMotion, bool nowIdle)
{
    /// <summary>The role's position in the role list, from 1; its clips and integer carry "_Layer" and this number.</summary>
    public int layer = layer;

    /// <summary>The slot last filled: 0 none, 1 A, 2 B.</summary>
    public int motionFlag = motionFlag;

    /// <summary>The last motion has an idle motion of its own.</summary>
    public bool isIdleMotion = isIdleMotion;

    public bool nowIdle = nowIdle;
}
