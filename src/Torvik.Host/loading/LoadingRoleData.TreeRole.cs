public static partial class LoadingRoleData
{
    /// <summary>One character's card, as the file writes it. Caption 4 is read but not shown.</summary>
    public sealed class TreeRole
    {
        public string? treeid;
        public string? zhname;
        public string? enname;
        public string? cv;
        public string? feature;
        public string? talk;
        public string? voice;
        public string? subject1;
        public string? subject2;
        public string? subject3;
        public string? subject4;
        public string? subject5;
        public string? subject6;
        public string? content1;
        public string? content2;
        public string? content3;
        public string? content4;
        public string? content5;
        public string? content6;

        /// <summary>An HTML colour: a number sign with hexadecimal digits, or a name.</summary>
        public string? color;
    }
}
