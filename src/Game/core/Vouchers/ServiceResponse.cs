namespace Assets.Gimbrel;

/// <summary>The voucher service's reply: <see cref="ErrorCode"/> 0 is success, <see cref="Result"/> the instruction or the error.</summary>
public sealed class ServiceResponse
{
    public int ErrorCode;
    public string Result = "";
}
