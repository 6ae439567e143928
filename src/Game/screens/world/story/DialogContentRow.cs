namespace Assets.Quorvale.Scripts.Interface;

/// <summary>One line of a dialog script: who speaks, what, and the line's label ("" for none).</summary>
public sealed record DialogContentRow(string Character, string Message, string Label);
