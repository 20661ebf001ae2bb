public static partial class LoadingRoleData
{
    /// <summary>The card file's top object.</summary>
    public sealed class TreeRoleList
    {
        public TreeRole?[]? Roles;
    }
}
