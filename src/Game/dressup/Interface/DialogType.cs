/*
 * Names the dialog kinds; Dialog builds titles and localization keys from them.
 */
namespace Assets.Vestary.Scripts.Interface;

public enum DialogType
{
    Message = 0,
    Warning = 1,
    Error = 2,
    Congrats = 3,
}
