namespace Tollivar.Engine;

/// <summary>Keeps what it was asked to share and answers with the file itself, or with <see cref="FailWith"/> when set.</summary>
public sealed class RecordingShareSheet : IShareSheet
{
    public List<ShareRequest> Requests { get; } = new();

    public string? FailWith { get; set; }

    public ShareResult Share(ShareRequest request)
    {
        Requests.Add(request);
        return FailWith != null ? ShareResult.Failed(FailWith) : new ShareResult(request.FilePath, null);
    }
}
