namespace Torvanel.Model;

/// <summary>The base of every record that is kept in a save file.</summary>
public class SaveData_base
{
    public virtual void AfterLoad()
    {
    }
}
