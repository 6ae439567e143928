/*
 * Shows one of two lists of scene objects and hides the other, remembering the current view in
 * Skills.
 */
using Assets.Orlith;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>Flips the inventory screen between the items view and the skill tree; the label names the other view.</summary>
public sealed class SwitchToSkills : Component
{
    public Text? Text;
    public List<SceneObject> InventoryObjects = new();
    public List<SceneObject> SkillTreeObjects = new();

    public bool Skills { get; private set; }

    public void Switch() => Switch(!Skills);

    /// <summary>
    /// Sets every object in both lists, so repeating a call with the same value is harmless.
    /// </summary>
    public void Switch(bool skills)
    {
        Skills = skills;
        if (skills)
        {
            foreach (var o in InventoryObjects) o.SetActive(false);
            foreach (var o in SkillTreeObjects) o.SetActive(true);
        }
        else
        {
            // The skill tree list is handled last in both branches, so an object in both lists
            // follows the skill tree.
            foreach (var o in InventoryObjects) o.SetActive(true);
            foreach (var o in SkillTreeObjects) o.SetActive(false);
        }

        if (Text != null) Text.Value = LocalizationManager.Localize(skills ? "Common.Inventory" : "Common.Skills");
    }
}
