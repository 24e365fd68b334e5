namespace Brolt.Kit.EventKit;

public sealed partial class Event
{
    /// <summary>Collects an event's columns: first its type and value, then the stamps and the interceptors' columns.</summary>
    public sealed class Builder
    {
        private readonly OrderedDictionary<string, object?> _fields = [];

        public Builder(string eventType, string eventValue)
        {
            CheckNotNull(eventType);
            CheckNotNull(eventValue);
            _fields.Add("event_type", eventType);
            _fields.Add("value", eventValue);
        }

        /// <summary>Adds one column; a name may be put once only.</summary>
        public Builder Put(string fieldName, object? value)
        {
            CheckNotNull(fieldName);
            if (!_fields.TryAdd(fieldName, value))
            {
                throw new ArgumentException("Key already put: " + fieldName);
            }

            return this;
        }

        public Event Build() => new(_fields);

        private static void CheckNotNull(object? value)
        {
            if (value is null)
            {
                throw new ArgumentNullException(null, "Should not be null");
            }
        }
    }
}
