// The game keeps state of its own for the whole process (the analytics state, the camera holder's and the input
// locker's guards, the touch lock, the feature gates, the temporary bus, the audio manager's instance), so its
// tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
