// Test classes run side by side; those that share this process's one window are kept to one collection (InProcessWindow).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
