using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Questbook.Ui;

/// <summary>
/// Base of everything the window binds to. A property raises its change only when the value
/// really changes, so per-frame code may assign every frame without causing layout work.
/// </summary>
public abstract class ObservableObject : INotifyPropertyChanged
{
    public event PropertyChangedEventHandler? PropertyChanged;

    protected bool SetField<T>(ref T field, T value, [CallerMemberName] string? name = null)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        OnChanging();
        field = value;
        OnPropertyChanged(name);
        return true;
    }

    protected void OnPropertyChanged([CallerMemberName] string? name = null)
    {
        OnChanging();
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));
    }

    /// <summary>Called before any observable change (nodes check the thread there, in Debug builds).</summary>
    protected virtual void OnChanging()
    {
    }

    /// <summary>Drops every subscriber; used when a node is copied from a template.</summary>
    protected void ClearPropertyChangedSubscribers() => PropertyChanged = null;
}
