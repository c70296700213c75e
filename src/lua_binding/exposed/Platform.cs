[assembly: Expose(typeof(Kiln.AudioSource))]
