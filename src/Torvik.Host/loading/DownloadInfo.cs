/// <summary>A record of a downloadable file, kept for scripts that build one; the host itself uses none.</summary>
public sealed class DownloadInfo
{
    public string? md5;
    public string? name;
    public int size;
    public int version;
}
