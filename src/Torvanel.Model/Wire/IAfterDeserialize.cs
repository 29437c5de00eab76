namespace Torvanel.Model;

/// <summary>A record that derives values from its fields once <see cref="WireJson"/> has filled them.</summary>
public interface IAfterDeserialize
{
    void OnAfterDeserialize();
}
